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

    /// <summary>
    /// Instantiates the template into the active scene and returns the clone. A content folder without the
    /// template (another folder given with --content) shows no demo, with a warning; a template or asset file
    /// that cannot be read shows none either, with an error naming it. The client still starts.
    /// </summary>
    public static SceneObject? Show()
    {
        ComponentTypes.Register(typeof(UIDemo).Assembly);
        SceneObject? template;
        try
        {
            template = BuiltinResources.Load<SceneObject>(TemplatePath);
        }
        catch (AssetLoadException e)
        {
            Log.Error("Launcher", $"No UI demo: {e.Message}");
            return null;
        }

        if (template is null)
        {
            Log.Warning("Launcher", $"No UI demo: the template '{TemplatePath}' is missing from {Path.Combine(ContentFolder.Root, BuiltinResources.FolderName)}.");
            return null;
        }

        return EngineObject.Instantiate(template);
    }
}
