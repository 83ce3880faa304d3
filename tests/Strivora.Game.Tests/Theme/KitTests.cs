/*
 * Runs the sampler's pages and the common dialogs on a headless host to check which layer answers
 * a key, when a tooltip closes, and that everything draws in windows of several shapes. Each test
 * begins with Start, which loads resources and texts and puts the sampler on the stage. After
 * opening something a test runs the host for a while before it checks or takes a picture, because
 * the interface only moves on when the host does.
 */
using Strivora.Engine.Content;
using Strivora.Engine.Hosting;
using Strivora.Engine.Inputs;
using Strivora.Engine.Scenes;
using Strivora.Game.Art;
using Strivora.Game.Session;
using Strivora.Game.Theme;
using Strivora.Model.Content;
using Strivora.Testing;
using Strivora.Toolkit.Data;
using Strivora.Toolkit.Dialogs;

namespace Strivora.Game.Tests.Theme;

public sealed class KitTests
{
    /// <summary>
    /// The test framework makes a new instance of this class for each test case, so Confirmations
    /// starts at zero and no widget carries over.
    /// </summary>
    private readonly KitSampler sampler = new();

    [Fact]
    public void Keys_answer_only_what_lies_on_top()
    {
        using var host = Start(new Vector2(1280, 720));
        sampler.Second.Open();
        host.Run(0.5);
        sampler.Question.Open();
        WaitingNormal.Instance!.Open();
        host.Run(0.5);

        // The spinner lies over the dialog, so neither key has any effect yet: nothing is
        // confirmed and both the dialog and the second page stay open.
        host.Press(Key.Enter);
        host.Press(Key.Escape);
        Assert.Equal((0, true, true), (sampler.Confirmations, sampler.Question.IsOpen, sampler.Second.IsOpen));

        // The back key pressed under the spinner is answered once it has gone; Enter, which could confirm, is not.
        WaitingNormal.Instance.Close();
        host.Step();
        Assert.Equal((0, false, true), (sampler.Confirmations, sampler.Question.IsOpen, sampler.Second.IsOpen));

        // With nothing above the dialog, Enter raises the count to 1 and leaves it open, and
        // Escape then closes it without touching the page below.
        sampler.Question.Open();
        host.Run(0.5);
        host.Press(Key.Enter);
        host.Press(Key.Escape);
        Assert.Equal((1, false, true), (sampler.Confirmations, sampler.Question.IsOpen, sampler.Second.IsOpen));

        // No dialog is left to confirm, so the count stays at 1, and Escape now leaves the second
        // page for the first.
        host.Press(Key.Enter);
        host.Press(Key.Escape);
        Assert.Equal((1, false, true), (sampler.Confirmations, sampler.Second.IsOpen, sampler.First.IsOpen));
    }

    [Fact]
    public void A_loose_tooltip_closes_when_a_dialog_opens_over_it_and_one_of_the_page_stays_beneath()
    {
        using var host = Start(new Vector2(1280, 720));
        var loose = PopupInfos.Open("A quick burst of speed.", new Vector3(640, 360, 0));
        host.Run(0.5);
        sampler.Question.Open();
        host.Run(0.5);
        // The tooltip may be gone altogether rather than just closed; OrNull turns that case into
        // null, which counts as not open.
        Assert.False(loose.OrNull()?.IsOpen ?? false);
        sampler.Question.Close();

        // The third argument ties this tooltip to a node of the first page; that is all that sets
        // it apart from the loose one above.
        var held = PopupInfos.Open("A quick burst of speed.", new Vector3(640, 360, 0), sampler.First.Node);
        host.Run(0.5);
        sampler.Question.Open();
        host.Run(0.5);
        Assert.True(held!.IsOpen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_kit_and_every_dialog_draw_in_a_window_of_any_shape(int width, int height)
    {
        using var host = Start(new Vector2(width, height));
        Show("controls", () => { });
        Show("cards", sampler.Second.Open);
        Show("toast", () =>
        {
            LineInfo.Open("You do not have enough gold.");
            PopupInfos.Open("A quick burst of speed in the direction that you run.", new Vector3(width / 2f, height / 2f, 0));
        });
        Show("dialog", sampler.Question.Open);
        // Each dialog is closed before the next picture, or it would still lie over what that
        // picture is meant to show.
        sampler.Question.Close();
        Show("spinner", () => WaitingNormal.Instance!.Open("Reconnecting"));
        WaitingNormal.Instance!.Close();
        MessageBox? box = null;
        Show("message", () => box = MessageBox.Open("Leave the lobby? Your team will play on without you.", MessageBox.Type.YesNo));
        box!.Close();
        // The host steps once between adding the page and using the static SceneLoadingPage.m, so
        // that the page has started by then.
        Show("loading", () =>
        {
            Stage.Add(TitleLayout.LoadingPage());
            host.Step();
            SceneLoadingPage.m!.SetStateInfo("loadingInfoSceneLoading");
            SceneLoadingPage.m.SetVersionInfo("1.0.0", 1);
            SceneLoadingPage.m.progressBar.Value = 0.6f;
        });

        // The width in the file name keeps the cases apart, as in kit-cards-1280 and
        // kit-cards-1024; a new case with a width already in use would overwrite pictures. Nothing
        // is compared here, so the test fails only when something throws.
        void Show(string name, Action open)
        {
            open();
            host.Run(0.6);
            host.Screenshot(Screenshots.PathOf($"kit-{name}-{width}"));
        }
    }

    /// <summary>
    /// The order matters: resources are registered before the host is made from them, and the
    /// language is set up before the sampler is built, since its pieces are given text keys. The
    /// caller disposes the host.
    /// </summary>
    private HeadlessHost Start(Vector2 size)
    {
        var resources = new ResourceRegistry();
        ArtResources.Register(resources);
        CommonDialogs.Register(resources);
        var host = new HeadlessHost(new RuntimeOptions { Resources = resources, ScreenSize = size });

        var texts = new TextAsset("texts", TableFolder.Read(TableFolder.Shipped, DatabaseNames.TextDB).ToFileText());
        // Language.Init below finds this database by its name, so "texts" must be the same in both
        // places.
        Stage.Add(new Node("texts").With(new QorDB { DatabaseName = "texts", textAsset = texts }));
        Language.Init(DeviceLanguage.English, DeviceLanguage.English, "texts", "Language");
        Stage.Add(sampler.Build());
        Stage.Add(CommonDialogs.Warnings());
        host.Run(0.1);
        return host;
    }
}
