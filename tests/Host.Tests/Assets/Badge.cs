/*
 * A small component that templates attach by type name and PanelView can reference.
 */
namespace Host.Tests.Assets;

public sealed class Badge : ScriptComponent
{
    public string Text = string.Empty;
    public PanelView? Owner;
}
