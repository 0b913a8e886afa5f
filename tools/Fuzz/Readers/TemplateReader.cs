/*
 * Loads each case as a built-in resource and runs an engine frame on it. Prepare comes first: it
 * starts the engine, registers component types, copies the shipped resources into the work folder
 * and points the static ContentFolder.Root there. Read then rewrites one file in that copy, loads
 * it by name, destroys the result and steps the engine.
 */
using Game.App;
using Host;
using Host.Assets;
using Host.Testing;

namespace Fuzz.Readers;

/// <summary>Templates and scene files, loaded from the built-in resource folder of a scratch copy of the content.</summary>
public sealed class TemplateReader : DocumentReader
{
    private const string CaseName = "__case";

    private HeadlessEngine? _engine;
    private string _caseFile = string.Empty;

    public override string Name => "templates";

    public override IReadOnlyList<Seed> LoadSeeds(string repositoryRoot)
    {
        var content = Path.Combine(repositoryRoot, "content");
        return
        [
            .. Files(Path.Combine(content, "Resources"), "*.json", SearchOption.AllDirectories),
            .. Files(Path.Combine(content, "Assets", "Samples"), "*.json"),
            .. Files(Path.Combine(content, "Assets", "LocalResources"), "*.json", SearchOption.AllDirectories),
        ];
    }

    public override void Prepare(string repositoryRoot, string workFolder)
    {
        _engine = new HeadlessEngine();
        ComponentTypes.Register(typeof(Velmora.VelmoraComponent).Assembly);
        ComponentTypes.Register(typeof(GameRoot).Assembly);

        // The shipped resources stay beside the case, so the asset references of a template still resolve.
        var resources = Path.Combine(workFolder, BuiltinResources.FolderName);
        foreach (var file in Directory.GetFiles(Path.Combine(repositoryRoot, "content", BuiltinResources.FolderName), "*", SearchOption.AllDirectories))
        {
            // Keeps the subfolder: a/b.json below the shipped folder becomes a/b.json below the
            // copy. The directory is created first because File.Copy does not create it.
            var copy = Path.Combine(resources, Path.GetRelativePath(Path.Combine(repositoryRoot, "content", BuiltinResources.FolderName), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }

        ContentFolder.Root = workFolder;
        _caseFile = Path.Combine(resources, CaseName + ".json");
    }

    public override void Read(Seed seed, byte[] input)
    {
        File.WriteAllBytes(_caseFile, input);
        // Every case loads under the same name, so what was loaded for the previous one must be
        // dropped first.
        BuiltinResources.Reset();
        var template = BuiltinResources.Load<SceneObject>(CaseName);
        if (template != null)
        {
            EngineObject.DestroyImmediate(template);
        }

        // The frame runs inside Read, so an exception it lets out counts towards this case, not
        // the next.
        _engine!.RunFrame();
    }

    public override bool IsOwnError(Exception error) => error is AssetLoadException;
}
