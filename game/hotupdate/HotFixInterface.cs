namespace Game.HotUpdate;

/// <summary>The program's calls into the hot-update code module, by the module's own class and operation names.</summary>
public static class HotFixInterface
{
    public static class PreMultiLanguageHelper
    {
        /// <summary>Lets the module rewrite the display texts of the table rows; nothing while no module is loaded.</summary>
        public static void TranslateGameRootTables() =>
            HotFixHost.InvokeStatic(nameof(PreMultiLanguageHelper), nameof(TranslateGameRootTables));
    }

    public static class AccountUtil
    {
        private const string FallbackUid = "test";

        /// <summary>The module's account uid, asked afresh on every call; "test" when it has none.</summary>
        public static string GetUID()
        {
            var uid = HotFixHost.InvokeStatic(nameof(AccountUtil), nameof(GetUID)) as string;
            return string.IsNullOrEmpty(uid) ? FallbackUid : uid;
        }
    }
}
