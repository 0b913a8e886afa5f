namespace Weftspan;

// A port behaviour chosen by a field's declared type: from the field to the ports it should have.
public delegate IEnumerable<PortData> CustomPortTypeBehaviorDelegate(string fieldName, string displayName, object? value);
