/*
 * The forms a field can take, which readers, writers and generators switch on.
 */
namespace TableGen;

public enum FieldKind
{
    Int,
    Float,
    Bool,
    String,
    Vector2,
    Enum,
    List,
    Map,
    Record
}
