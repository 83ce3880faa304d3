using Strivora.Server.Storage;

namespace Strivora.Server.Social;

/// <summary>The players' feedback, limited in length and in number so that nobody can fill the disk with it.</summary>
internal sealed class FeedbackBox(Database database)
{
    public const int MaxPerDay = 20;
    private const int MaxMessageLength = 4000;
    private const int MaxMailLength = 254;

    public void Add(Feedback feedback)
    {
        Refusal.If(string.IsNullOrWhiteSpace(feedback.Message), "the message is blank");
        var sentToday = database.Number(
            "SELECT count(*) FROM feedback WHERE account_id = $1 AND sent_at >= $2",
            feedback.AccountId, feedback.SentTime.Date.Ticks);
        Refusal.If(sentToday >= MaxPerDay, "too much feedback for one day");

        // Cut here rather than in SQL, whose text functions end a text at its first NUL.
        database.Execute(
            "INSERT INTO feedback (account_id, sent_at, message, mail) VALUES ($1, $2, $3, $4)",
            feedback.AccountId, feedback.SentTime.Ticks,
            Cut(feedback.Message, MaxMessageLength), feedback.Mail is { } mail ? Cut(mail, MaxMailLength) : null);
    }

    /// <summary>The text cut to so many UTF-16 units, never between the halves of a pair.</summary>
    private static string Cut(string text, int length)
    {
        if (text.Length <= length)
            return text;

        return text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }

    /// <summary>Everything that was sent, oldest first.</summary>
    public List<Feedback> ReadAll() => database.Query(
        "SELECT account_id, sent_at, message, mail FROM feedback ORDER BY rowid",
        row => new Feedback(
            row.GetInt32(0), new DateTime(row.GetInt64(1)), row.GetString(2),
            row.IsDBNull(3) ? null : row.GetString(3)));
}
