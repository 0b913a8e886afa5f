/*
 * Carries two bounds as plain fields; nothing here enforces their order.
 */
namespace Host.Tests.Assets;

public struct ValueRange
{
    public float Min;
    public float Max;
}
