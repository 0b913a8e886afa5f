/*
 * Closes the generic parameter over double; all behaviour is inherited.
 */
namespace Weftspan;

[Serializable]
public sealed class DoubleParameter : ExposedParameter<double>
{
}
