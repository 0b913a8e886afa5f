using Game.Assets;
using Host;
using Velmora;

namespace Game.UI;

/// <summary>
/// The current language. With translation off the game shows its own language, Chinese; with it on, the language is
/// chosen once from the device's language (Chinese shown as traditional Chinese, anything without a translation as
/// English) and its folder name is handed to <see cref="ResourceMgr.LanguageType"/>. Main thread only.
/// </summary>
public static class MultiLanguageHelper
{
    private static LanguageType s_currentLanguage = LanguageType.Unknown;

    /// <summary>Whether texts and language folders follow the device's language.</summary>
    public static bool TranslationEnabled { get; set; }

    public static LanguageType GetCurrentLanguage()
    {
        if (!TranslationEnabled)
        {
            return LanguageType.CHN;
        }

        if (s_currentLanguage == LanguageType.Unknown)
        {
            var chosen = FromDeviceLanguage(Application.IsPlaying ? Application.DeviceLanguage : string.Empty);
            s_currentLanguage = chosen == LanguageType.CHN ? LanguageType.TC : chosen;
            ResourceMgr.Instance.LanguageType = Utility.Text.Format("{0}", s_currentLanguage);
        }

        return s_currentLanguage;
    }

    /// <summary>Forgets the chosen language and switches translation off, as at start.</summary>
    internal static void ResetForTests()
    {
        s_currentLanguage = LanguageType.Unknown;
        TranslationEnabled = false;
    }

    private static LanguageType FromDeviceLanguage(string tag)
    {
        var primary = tag.Split('-', '_')[0].ToUpperInvariant();
        return primary switch
        {
            "ZH" => LanguageType.CHN,
            "JA" => LanguageType.JPN,
            "KO" => LanguageType.KOR,
            _ => LanguageType.ENG,
        };
    }
}
