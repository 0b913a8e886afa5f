/*
 * Closes the generic parameter over bool; all behaviour is inherited.
 */
namespace Weftspan;

[Serializable]
public sealed class BoolParameter : ExposedParameter<bool>
{
}
