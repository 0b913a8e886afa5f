/*
 * Closes the generic parameter over Box; all behaviour is inherited.
 */
namespace Weftspan;

[Serializable]
public sealed class BoundsParameter : ExposedParameter<Box>
{
}
