namespace Weftspan;

// A node's typed answer for one value type, bound to the node: see BaseNode.TryGetOutputValue.
public delegate void OutputAnswerDelegate<T>(NodePort outputPort, NodePort inputPort, ref T value);
