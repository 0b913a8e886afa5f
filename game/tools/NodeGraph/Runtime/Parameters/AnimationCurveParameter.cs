/*
 * Closes the generic parameter over ValueCurve; all behaviour is inherited.
 */
namespace Weftspan;

[Serializable]
public sealed class AnimationCurveParameter : ExposedParameter<ValueCurve>
{
}
