/*
 * Closes the generic parameter over IntBox; all behaviour is inherited.
 */
namespace Weftspan;

[Serializable]
public sealed class BoundsIntParameter : ExposedParameter<IntBox>
{
}
