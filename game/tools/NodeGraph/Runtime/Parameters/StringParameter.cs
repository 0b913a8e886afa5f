/*
 * Makes a string usable as an exposed parameter, relying on the generic base for storage.
 */
namespace Weftspan;

[Serializable]
public sealed class StringParameter : ExposedParameter<string>
{
}
