namespace Weftspan;

// A node class a tool can make from an object of type T.
public interface ICreateNodeFrom<in T>
{
    // True when the node took the object.
    bool InitializeNodeFromObject(T value);
}
