namespace TableGen.Schema;

public enum FieldKind
{
    Int,
    Float,
    Bool,
    String,
    Vector2,
    Enum,
    List,
    Array,
    Map,
    Record
}
