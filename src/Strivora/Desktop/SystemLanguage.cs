using System.Globalization;

namespace Strivora.Desktop;

internal static class SystemLanguage
{
    /// <summary>The English name of the language that the system is set to, such as "Turkish".</summary>
    public static string Name
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            while (!culture.IsNeutralCulture && culture.Name.Length > 0)
                culture = culture.Parent;
            return culture.Name.Length == 0 ? "English" : culture.EnglishName;
        }
    }
}
