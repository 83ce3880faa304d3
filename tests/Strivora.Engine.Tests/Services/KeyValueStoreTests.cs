/*
 * Checks that texts set as characters and as strings are interchangeable in the store, and counts
 * Changed events along the way.
 */
using Strivora.Engine.Services;

namespace Strivora.Engine.Tests.Services;

public sealed class KeyValueStoreTests
{
    [Fact]
    public void A_text_set_from_characters_reads_as_the_string_it_spells_until_replaced_or_deleted()
    {
        var store = new KeyValueStore();
        var changes = 0;
        store.Changed += () => changes++;
        store.SetString("save", "old");

        store.SetText("save", "first".AsSpan());
        // Setting the same text again raises no event, so the count stays at 2.
        store.SetText("save", "first".AsSpan());
        Assert.Equal(("first", 2), (store.GetString("save"), changes));

        store.SetText("save", "a longer second".AsSpan());
        // A shorter text after a longer one must not keep the longer one's tail.
        store.SetText("save", "third".AsSpan());
        Assert.Equal(("third", 4), (store.GetString("save"), changes));

        store.SetString("save", "");
        // An empty text is a stored value and counts as a change.
        Assert.Equal(("", 5), (store.GetString("save"), changes));

        store.SetText("save", "again".AsSpan());
        store.Delete("save");
        Assert.Equal((false, "gone", 7), (store.Has("save"), store.GetString("save", "gone"), changes));
    }

    [Fact]
    public void Setting_a_text_over_and_over_allocates_nothing()
    {
        var store = new KeyValueStore();
        char[] text = [.. "0000"];
        // The first set may allocate, so it comes before the measurement.
        store.SetText("save", text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < 100; i++)
        {
            // One character changes in each pass, so the store can't skip the work because the
            // text is equal.
            text[i % text.Length]++;
            store.SetText("save", text);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
