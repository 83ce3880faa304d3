using Strivora.Model.Content;

namespace Strivora.Model.Tests;

/// <summary>The shipped tables, and a time to test them at.</summary>
internal static class Shipped
{
    public static readonly DateTime Noon = new(2030, 5, 17, 12, 0, 0);

    public static GameContent Content { get; } = GameContent.Load(TableFolder.Shipped);

    public static EconomyTables Tables => Content.Tables;
}
