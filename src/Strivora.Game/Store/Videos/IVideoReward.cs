namespace Strivora.Game.Store.Videos;

/// <summary>The card of a video item, which is either ready or counting down.</summary>
internal interface IVideoReward
{
    /// <summary>Shows which of the two it is.</summary>
    void SetState();

    /// <summary>Runs once a second.</summary>
    void Update();

    void ButtonClick();

    /// <summary>Asks for the reward, once the advert has been watched.</summary>
    void Purchase();
}
