using Host;
using Host.Assets;

namespace Launcher;

/// <summary>The UI a person can try in the window: a canvas from a template with a sprite panel, Chinese text, a filled bar and a draggable square.</summary>
public static class UIDemo
{
    /// <summary>The template's path in the built-in resource folder.</summary>
    public const string TemplatePath = "Launcher/DemoCanvas";

    /// <summary>Where the draggable square starts: its centre in screen pixels, on a 1280 x 720 screen.</summary>
    public static readonly Vector2 HandleStart = new(440f, 380f);

    /// <summary>Instantiates the template into the active scene and returns the clone.</summary>
    public static SceneObject Show()
    {
        ComponentTypes.Register(typeof(UIDemo).Assembly);
        SceneObject template = BuiltinResources.Load<SceneObject>(TemplatePath)
            ?? throw new FileNotFoundException($"The UI demo template '{TemplatePath}' is missing from {Path.Combine(ContentFolder.Root, BuiltinResources.FolderName)}.");
        return EngineObject.Instantiate(template);
    }
}
