/*
 * Gives PanelView enum fields, which templates set by value name.
 */
namespace Host.Tests.Assets;

public enum PanelMode
{
    Hidden,
    Shown,
    Pinned,
}
