/*
 * Checks how client error reports are limited, both on arrival and in storage. The first test
 * drives ErrorUploads directly through the Upload helper, with a list in place of the log and a
 * clock that is not moved, so no allowance returns between uploads. The second fills a
 * FairShareLog in a temporary folder and reads back the live file together with its .old
 * companion.
 */
using System.Net;
using System.Text;
using Strivora.Server.Logging;
using Strivora.Server.Web;

namespace Strivora.Server.Tests.Web;

public sealed class ErrorUploadTests
{
    [Fact]
    public async Task A_new_address_is_served_after_a_crowd_has_spent_the_shared_budget()
    {
        var kept = new List<string>();
        var uploads = new ErrorUploads(new TestClock(), kept.Add);
        var crowd = Enumerable.Range(1, 25).Select(last => IPAddress.Parse($"10.0.0.{last}")).ToList();
        foreach (var sender in crowd)
        {
            for (var upload = 0; upload < ErrorUploads.MaxPerSender; upload++)
                await Upload(uploads, sender);
        }

        // Once the shared budget is spent, each of the last senders still has its first few.
        var late = crowd.Count - (ErrorUploads.MaxInAll / ErrorUploads.MaxPerSender);
        // Were the limits 100 in all and 10 a sender, the first 10 senders would spend the budget
        // and late would be 15. The sum holds only while MaxInAll divides evenly by MaxPerSender
        // and the crowd outnumbers the quotient.
        Assert.Equal(ErrorUploads.MaxInAll + (late * ErrorUploads.AlwaysPerSender), kept.Count);
        Assert.Equal(HttpStatusCode.TooManyRequests, await Upload(uploads, crowd[^1]));
        var newcomer = IPAddress.Parse("10.0.1.1");
        for (var upload = 0; upload < ErrorUploads.AlwaysPerSender; upload++)
            Assert.Equal(HttpStatusCode.OK, await Upload(uploads, newcomer));
        Assert.Matches(@"^\S+ 10\.0\.1\.1 \{\}$", kept[^1]);
    }

    [Fact]
    public void A_sender_who_sends_much_pushes_out_only_its_own_reports()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("client-errors.log");
        var log = new FairShareLog(path, maxBytes: 10_000);
        log.TryAppendLine("12:00 quiet the real report");
        // The 400 lines of over 400 characters come to some 166,000 bytes against a limit of
        // 10,000, so old lines have to go. The second word of a line tells its sender.
        for (var report = 0; report < 200; report++)
        {
            log.TryAppendLine($"12:01 loud {report} {new string('x', 400)}");
            log.TryAppendLine($"12:01 busy {report} {new string('y', 400)}");
        }

        // The .old file is read first so that the lines run from oldest to newest, as the checks
        // of the last lines need.
        var lines = File.ReadAllLines(path + ".old").Concat(File.ReadAllLines(path)).ToList();
        Assert.Contains("12:00 quiet the real report", lines);
        Assert.StartsWith("12:01 loud 199 ", lines.Last(line => line.StartsWith("12:01 loud", StringComparison.Ordinal)));
        Assert.StartsWith("12:01 busy 199 ", lines[^1]);
        Assert.InRange(new FileInfo(path + ".old").Length, 1, 10_000);

        // What was kept before a restart is pressed in its turn like any sender's.
        var again = new FairShareLog(path, maxBytes: 10_000);
        for (var report = 0; report < 100; report++)
            again.TryAppendLine($"12:02 loud again {new string('x', 400)}");
        Assert.Contains("12:00 quiet the real report", File.ReadAllLines(path + ".old").Concat(File.ReadAllLines(path)));
    }

    private static async Task<HttpStatusCode> Upload(ErrorUploads uploads, IPAddress sender)
    {
        using var body = new MemoryStream(Encoding.UTF8.GetBytes("data=%7B%7D"));
        return await uploads.ReceiveAsync(sender, body, CancellationToken.None);
    }
}
