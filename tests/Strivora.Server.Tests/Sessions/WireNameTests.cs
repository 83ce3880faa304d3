/*
 * Holds the request names declared for the wire against the handlers of a running server.
 * Reflection walks the namespace of MainWire and yields a row for each constant in a Requests
 * type, so the names of a new view are tested without a change here. A second test shows that
 * Answers can also say no.
 */
using System.Reflection;
using Strivora.Model.Wire;

namespace Strivora.Server.Tests.Sessions;

public sealed class WireNameTests : IDisposable
{
    private readonly TestServer server = new();

    /// <summary>Every request that a view's names declare, with the view that it goes to.</summary>
    public static TheoryData<string, string> Declared()
    {
        var rows = new TheoryData<string, string>();
        foreach (var names in typeof(MainWire).Assembly.GetTypes().Where(type => type.Namespace == typeof(MainWire).Namespace))
        {
            // A nested type reports the namespace of its outer type, so the Requests types come up
            // here too; they are reached through their outer type below.
            if (names.IsNested)
                continue;

            var view = (string)names.GetField(nameof(MainWire.View))!.GetRawConstantValue()!;
            foreach (var request in Constants(names.GetNestedType(nameof(MainWire.Requests))))
                rows.Add(view, request);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void Each_declared_request_reaches_a_handler_on_the_server(string view, string request)
    {
        var player = server.Login("names");
        Assert.True(server.Server.Answers(player.Id, view, request), $"No handler for {view}/{request}");
    }

    [Fact]
    public void A_name_that_no_view_declares_has_no_handler()
    {
        var player = server.Login("names");
        // Each call spoils one half of the pair: first the request name, then the view.
        Assert.False(server.Server.Answers(player.Id, ChestWire.View, "OnOpenTimerChests"));
        Assert.False(server.Server.Answers(player.Id, "chestManagers", ChestWire.Requests.OpenTimerChest));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A view without a Requests type arrives as null and adds no rows. IsLiteral keeps to
    /// constants, since GetRawConstantValue throws for other fields.
    /// </summary>
    private static IEnumerable<string> Constants(Type? names) =>
        names?.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!) ?? [];
}
