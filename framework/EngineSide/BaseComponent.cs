/*
 * Holds four settings in fields and pushes them to the host, first all together in Awake and later
 * one by one as a property is set. Update then drives VelmoraEntry with the frame's times.
 */
using Host;

namespace Velmora;

/// <summary>Applies the host settings the game runs with and updates the framework's modules once per frame.</summary>
public sealed class BaseComponent : VelmoraComponent
{
    private int m_FrameRate = 30;
    private float m_GameSpeed = 1f;
    private bool m_RunInBackground = true;
    private bool m_NeverSleep = true;

    public int FrameRate
    {
        get => m_FrameRate;
        set
        {
            m_FrameRate = value;
            Application.TargetFrameRate = value;
        }
    }

    /// <summary>The host's time scale.</summary>
    public float GameSpeed
    {
        get => m_GameSpeed;
        set
        {
            m_GameSpeed = value;
            Time.TimeScale = value;
        }
    }

    public bool RunInBackground
    {
        get => m_RunInBackground;
        set
        {
            m_RunInBackground = value;
            Application.RunInBackground = value;
        }
    }

    public bool NeverSleep
    {
        get => m_NeverSleep;
        set
        {
            m_NeverSleep = value;
            Application.SleepTimeout = value ? SleepTimeouts.NeverSleep : SleepTimeouts.SystemSetting;
        }
    }

    protected override void Awake()
    {
        // Registers first: a second living component throws here, before it can overwrite the host
        // settings.
        base.Awake();
        // Assigning a field to its own property looks idle, but the setter is what passes the
        // value to the host.
        FrameRate = m_FrameRate;
        GameSpeed = m_GameSpeed;
        RunInBackground = m_RunInBackground;
        NeverSleep = m_NeverSleep;
    }

    protected override void Update() => VelmoraEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
