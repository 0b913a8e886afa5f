namespace Weftwork.Examples;

// How two values are compared (numbered as the engine's depth test).
public enum ComparisonFunction
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
