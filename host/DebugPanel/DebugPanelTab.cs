/*
 * Selects whether the debug panel draws log lines or option rows.
 */
namespace Host.DebugPanel;

public enum DebugPanelTab
{
    Console,
    Options,
}
