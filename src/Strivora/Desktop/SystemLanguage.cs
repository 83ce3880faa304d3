using System.Globalization;

namespace Strivora.Desktop;

internal static class SystemLanguage
{
    /// <summary>The English name of the language that the system is set to, such as "Turkish".</summary>
    public static string Name => NeutralName(CultureInfo.CurrentUICulture);

    /// <summary>The English name of the language of a code such as "tr-TR" or "tr"; none for what is no such code.</summary>
    public static string? EnglishNameOf(string code)
    {
        try
        {
            return NeutralName(CultureInfo.GetCultureInfo(code, predefinedOnly: true));
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static string NeutralName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Name.Length > 0)
            culture = culture.Parent;
        return culture.Name.Length == 0 ? "English" : culture.EnglishName;
    }
}
