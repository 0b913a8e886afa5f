namespace Weftspan;

// Marks a stored number that makes the runtime hold objects or do work per unit (ports, loop
// passes): a document may give it a magnitude of at most the number of values it holds, so a
// small document cannot ask for billions.
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundedByDocumentAttribute : Attribute
{
}
