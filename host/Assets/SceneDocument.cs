/*
 * Turns a parsed JSON file into a tree of dormant objects in two phases. The first walks the nodes
 * depth-first, creating objects and components, recording their ids and queueing transforms,
 * fields and active flags. The second applies those three queues in that order, so the id table is
 * complete before a field value is read. The outer Build owns the parsed document and the cleanup
 * after a fault, while a fresh Builder holds the state of one run.
 */
using System.Text.Json;

namespace Host.Assets;

/// <summary>
/// Builds the objects of a template or scene file, our own JSON format:
/// <code>
/// { "objects": [ { "id": 1, "name": "Panel", "active": true, "layer": "UI",
///                  "transform": { "localPosition": [0, 1, 0], "localRotation": [0, 0, 0, 1], "localScale": [1, 1, 1] },
///                  "components": [ { "type": "Host.UI.Image", "id": 2, "enabled": true, "fields": { ... } } ],
///                  "children": [ ... ] } ] }
/// </code>
/// The objects are built dormant, outside every scene: no component is woken. Any fault fails naming the file and
/// the place in it, and what was built so far is destroyed, so nothing is left half-made.
/// </summary>
internal static class SceneDocument
{
    /// <summary>
    /// These lists are what Require accepts at each level, so a member that the code learns to read
    /// must be added here too or files using it are rejected.
    /// </summary>
    private static readonly string[] ObjectMembers = ["id", "name", "active", "layer", "transform", "components", "children"];
    private static readonly string[] ComponentMembers = ["type", "id", "enabled", "fields"];
    private static readonly string[] TransformMembers = ["localPosition", "localRotation", "localEulerAngles", "localScale"];

    /// <summary>Builds the root objects of the file; a template (singleRoot) must have exactly one.</summary>
    public static List<SceneObject> Build(string file, byte[] bytes, IAssetReferenceResolver assets, bool singleRoot)
    {
        // The queued JsonElements point into this document, so both phases must finish before it
        // is disposed.
        using (var document = ContentJson.Parse(file, bytes))
        {
            var builder = new Builder(file, assets);
            try
            {
                return builder.Build(document.RootElement, singleRoot);
            }
            catch
            {
                builder.DestroyAll();
                throw;
            }
        }
    }

    private sealed class Builder(string file, IAssetReferenceResolver assets)
    {
        /// <summary>
        /// Objects and components share one id space: an object with id 1 and a component with id 1
        /// in the same file clash.
        /// </summary>
        private readonly Dictionary<long, EngineObject> _ids = [];
        private readonly List<SceneObject> _roots = [];
        /// <summary>
        /// Where is stored with each queued item because the walk has moved on by the time a fault
        /// in it can be reported.
        /// </summary>
        private readonly List<(object Target, JsonElement Fields, string Where)> _fields = [];
        private readonly List<(SceneObject Target, JsonElement Transform, string Where)> _transforms = [];
        private readonly List<(SceneObject Target, bool Active)> _activeFlags = [];

        public List<SceneObject> Build(JsonElement root, bool singleRoot)
        {
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("objects", out var objects)
                || objects.ValueKind != JsonValueKind.Array)
            {
                throw Fail("document", "the document must be an object with an \"objects\" array");
            }
            Require(root, "document", ["objects"]);
            var count = objects.GetArrayLength();
            // Checked before anything is created. Zero roots fail for a template, while a scene
            // with an empty array yields an empty list.
            if (singleRoot && count != 1)
            {
                throw Fail("objects", $"a template has exactly one root object, not {count}");
            }
            var index = 0;
            foreach (var node in objects.EnumerateArray())
            {
                CreateObject(node, null, $"objects[{index++}]");
            }
            // Created after the walk, when _ids holds every id in the file, so a value can name an
            // object that appears further down.
            var values = new FieldValueReader(file, _ids, assets);
            foreach (var (target, transform, where) in _transforms)
            {
                // The transform is looked up now, not when queued, because a specialised transform
                // component may have replaced the first one during the walk.
                SetTransform(values, target.Transform, transform, where);
            }
            foreach (var (target, fields, where) in _fields)
            {
                values.SetFields(target, fields, where);
            }
            // Active flags last: the hierarchy stays inactive, so nothing wakes, while it is half-built.
            foreach (var (target, active) in _activeFlags)
            {
                target.SetActiveSelfSilently(active);
            }
            return _roots;
        }

        public void DestroyAll()
        {
            // Only roots are listed; children were created under a parent and depend on going with
            // it.
            foreach (var root in _roots)
            {
                EngineObject.DestroyImmediate(root);
            }
        }

        /// <summary>
        /// Recurses through the children, extending the path as it goes, so a fault deep in the
        /// file reads like "objects[0] 'Panel'.children[1] 'Icon'.components[0] (Image).fields".
        /// </summary>
        private void CreateObject(JsonElement node, SceneObject? parent, string where)
        {
            if (node.ValueKind != JsonValueKind.Object)
            {
                throw Fail(where, "an object must be a JSON object");
            }
            Require(node, where, ObjectMembers);
            // Only a missing name falls back: a root in "Door.json" becomes "Door", a child "Scene
            // Object". An empty name is a fault.
            var name = OptionalString(node, "name", where) ?? (parent == null ? Path.GetFileNameWithoutExtension(file) : "Scene Object");
            where = $"{where} '{name}'";
            var sceneObject = DormantObjects.Create(name, parent);
            if (parent == null)
            {
                // Registered at once so that a fault further down still destroys it.
                _roots.Add(sceneObject);
            }
            Register(node, sceneObject, where);
            if (node.TryGetProperty("layer", out var layer))
            {
                sceneObject.Layer = ReadLayer(layer, where);
            }
            // A missing flag means active. The value is checked here but applied only at the end
            // of Build.
            _activeFlags.Add((sceneObject, !node.TryGetProperty("active", out var active) || ReadBool(active, $"{where}.active")));
            if (node.TryGetProperty("transform", out var transform))
            {
                _transforms.Add((sceneObject, transform, $"{where}.transform"));
            }
            var index = 0;
            foreach (var component in Array(node, "components", where))
            {
                CreateComponent(sceneObject, component, $"{where}.components[{index++}]");
            }
            index = 0;
            foreach (var child in Array(node, "children", where))
            {
                CreateObject(child, sceneObject, $"{where}.children[{index++}]");
            }
        }

        private void CreateComponent(SceneObject sceneObject, JsonElement node, string where)
        {
            if (node.ValueKind != JsonValueKind.Object)
            {
                throw Fail(where, "a component must be a JSON object");
            }
            Require(node, where, ComponentMembers);
            var typeName = OptionalString(node, "type", where) ?? throw Fail(where, "a component needs a \"type\"");
            Type type;
            try
            {
                type = ComponentTypes.Resolve(typeName);
            }
            catch (ArgumentException e)
            {
                // Rewrapped so that an unresolved type name is reported with the file and the
                // place, as other faults are.
                throw Fail(where, e.Message);
            }
            where = $"{where} ({type.Name})";
            // The object's transform exists already; a specialised transform takes its place, once.
            if (type != typeof(Transform) && typeof(Transform).IsAssignableFrom(type) && sceneObject.Transform.GetType() != typeof(Transform))
            {
                // The first specialised transform gets past this test because the object still has
                // a plain Transform; a second finds the specialised one and fails.
                throw Fail(where, $"the object has a {sceneObject.Transform.GetType().Name} already; an object has one transform");
            }
            // An entry of type Transform adds nothing: it stands for the transform the object
            // already has, which lets the file give that transform an id and fields.
            var component = type == typeof(Transform) ? sceneObject.Transform : sceneObject.AddComponent(type);
            Register(node, component, where);
            if (node.TryGetProperty("enabled", out var enabled))
            {
                // The flag exists only on script components, so giving it for another type is a
                // fault even when its value is true.
                if (component is not ScriptComponent script)
                {
                    throw Fail(where, $"a {type.Name} has no enabled flag");
                }
                script.Enabled = ReadBool(enabled, $"{where}.enabled");
            }
            if (node.TryGetProperty("fields", out var fields))
            {
                _fields.Add((component, fields, $"{where}.fields"));
            }
        }

        private void Register(JsonElement node, EngineObject target, string where)
        {
            // The id is optional; without one the target is built normally but cannot be found
            // through _ids.
            if (!node.TryGetProperty("id", out var id))
            {
                return;
            }
            // The kind is tested first because TryGetInt64 throws on a non-number. A quoted "1"
            // fails the first test and 1.5 the second.
            if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt64(out var localId))
            {
                throw Fail(where, "\"id\" must be a whole number");
            }
            if (!_ids.TryAdd(localId, target))
            {
                throw Fail(where, $"the id {localId} is used twice");
            }
        }

        private void SetTransform(FieldValueReader values, Transform transform, JsonElement node, string where)
        {
            if (node.ValueKind != JsonValueKind.Object)
            {
                throw Fail(where, "\"transform\" must be an object");
            }
            Require(node, where, TransformMembers);
            // Members are applied in file order, so when both localRotation and localEulerAngles
            // are present the later one is set last. Absent members are left untouched.
            foreach (var member in node.EnumerateObject())
            {
                var at = $"{where}.{member.Name}";
                switch (member.Name)
                {
                    case "localPosition":
                        transform.LocalPosition = (Vector3)values.Read(member.Value, typeof(Vector3), at)!;
                        break;
                    case "localRotation":
                        transform.LocalRotation = (Quaternion)values.Read(member.Value, typeof(Quaternion), at)!;
                        break;
                    case "localEulerAngles":
                        transform.LocalEulerAngles = (Vector3)values.Read(member.Value, typeof(Vector3), at)!;
                        break;
                    // Require has rejected unknown names, so only localScale arrives here; a name
                    // added to TransformMembers needs its own case above.
                    default:
                        transform.LocalScale = (Vector3)values.Read(member.Value, typeof(Vector3), at)!;
                        break;
                }
            }
        }

        private int ReadLayer(JsonElement layer, string where)
        {
            // A number that is fractional or out of range fails this test, then the string test
            // too, and ends at the fault below.
            if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out var number) && number is >= 0 and < Layers.Count)
            {
                return number;
            }
            // A negative result counts as an undefined name.
            if (layer.ValueKind == JsonValueKind.String && Layers.NameToLayer(layer.GetString()!) is var named and >= 0)
            {
                return named;
            }
            throw Fail(where, $"\"layer\" {layer.GetRawText()} is neither a layer number (0-{Layers.Count - 1}) nor a defined layer name");
        }

        private bool ReadBool(JsonElement value, string where) =>
            value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Fail(where, "expected true or false");

        /// <summary>
        /// Null means the member is absent. A member that is present but empty, JSON null or of
        /// another kind is a fault, so callers can use ?? for defaults.
        /// </summary>
        private string? OptionalString(JsonElement node, string name, string where)
        {
            if (!node.TryGetProperty(name, out var value))
            {
                return null;
            }
            return value.ValueKind == JsonValueKind.String && !string.IsNullOrEmpty(value.GetString())
                ? value.GetString()
                : throw Fail(where, $"\"{name}\" must be a non-empty string");
        }

        /// <summary>
        /// A missing member counts as an empty list, so callers loop without a check; a present one
        /// of another kind, JSON null included, fails.
        /// </summary>
        private IEnumerable<JsonElement> Array(JsonElement node, string name, string where)
        {
            if (!node.TryGetProperty(name, out var value))
            {
                return [];
            }
            return value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw Fail(where, $"\"{name}\" must be an array");
        }

        /// <summary>
        /// The node must already be known to be an object, since EnumerateObject throws on other
        /// kinds; callers test that first.
        /// </summary>
        private void Require(JsonElement node, string where, string[] known)
        {
            foreach (var member in node.EnumerateObject())
            {
                // Exact, case-sensitive match, so "Name" is reported instead of being ignored.
                // System.Array is written in full because the method Array hides the short name in
                // this class.
                if (System.Array.IndexOf(known, member.Name) < 0)
                {
                    throw Fail(where, $"unknown member \"{member.Name}\" (expected {string.Join(", ", known)})");
                }
            }
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw Fail(...)
        /// inside ?? and conditional expressions.
        /// </summary>
        private AssetLoadException Fail(string where, string problem) => new(file, $"{where}: {problem}");
    }
}
