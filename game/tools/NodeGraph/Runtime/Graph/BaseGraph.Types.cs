namespace Weftspan;

public partial class BaseGraph
{
    // t1 is the source side's type, t2 the receiving side's. The incompatible pairs are asked
    // before the providers are loaded, so on the very first call they count only after loading.
    public static bool TypesAreConnectable(Type? t1, Type? t2)
    {
        if (t1 is null || t2 is null)
        {
            return false;
        }

        if (TypeAdapter.AreIncompatible(t1, t2))
        {
            return false;
        }

        if (t2.IsReallyAssignableFrom(t1))
        {
            return true;
        }

        return TypeAdapter.AreAssignable(t1, t2);
    }
}
