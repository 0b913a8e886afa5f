/*
 * Makes a long usable as an exposed parameter, with no settings type of its own.
 */
namespace Weftspan;

[Serializable]
public sealed class LongParameter : ExposedParameter<long>
{
}
