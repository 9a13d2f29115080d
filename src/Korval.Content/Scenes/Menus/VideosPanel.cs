/*
 * Lays out a row of video cards and ties each Watch button to a request on the shared
 * RewardedVideoCalling. Build stacks two cards at each gun's position, a plain Granted one and an
 * Offer over it, then adds a cash offer at the end of the row. The gun offers go back to the video
 * caller as rewardBtn, in the order of StoreCatalogue.VideoGuns.
 */
using Korval.Content.Art;
using Korval.Engine.Core;
using Korval.Engine.UI;
using Korval.Game.Store;

namespace Korval.Content.Scenes.Menus;

/// <summary>
/// The free-video sub-panel: one card per gun whose video unlocks it (each card is the gun's
/// video button, gone once the gun is granted, uncovering the word "UNLOCKED" in its place) and
/// one card for a video that pays cash. It is the store's video-task panel, so it keeps the saved
/// video counter.
/// </summary>
internal static class VideosPanel
{
    /// <summary>
    /// Six cards and five gaps fill the hint's width exactly: 6 * 176 + 5 * 20.8 = 1160. Adding a
    /// card means shrinking these.
    /// </summary>
    private const float CardWidth = 176f;
    private const float CardHeight = 280f;
    private const float Gap = 20.8f;

    public static PanelGroup Build(SceneObject root, RewardedVideoCalling videos, MenuArt art)
    {
        var panel = GunStorePanel.SubPanel(root, StorePage.VideosName);
        var parent = panel.SceneObject;
        parent.AddComponent<VideoTasks>();
        MenuKit.Label(parent, "Hint", "Watch a short video to unlock a gun for free, or to earn cash.", 0, 0, 1160, 40, 22, MenuKit.Dim);
        // Paired by index with StoreCatalogue.VideoGuns, so a change of order in one alone would
        // offer one gun and request another.
        Action[] requests = [videos.mp5, videos.shootgun, videos.m416, videos.ak47, videos.sniper];
        var buttons = new SceneObject[requests.Length];
        for (var i = 0; i < requests.Length; i++)
        {
            var (title, slot) = StoreCatalogue.VideoGuns[i];
            // Made before the offer at the same position and size, so the offer covers it while
            // active.
            Granted(parent, i, title, art.Guns[slot]);
            buttons[i] = Offer(parent, i, "FREE " + title.ToUpperInvariant(), art.Guns[slot], requests[i], videos);
        }
        // Takes the position after the last gun, index 5, and stays out of buttons because no gun
        // grant replaces it.
        Offer(parent, requests.Length, "+" + RewardedVideoCalling.CashReward + " CASH", art.Coin, videos.menuVideos, videos);
        videos.rewardBtn = buttons;
        return panel;
    }

    private static void Granted(SceneObject parent, int index, string title, Sprite picture)
    {
        var slot = MenuKit.Box(parent, "Granted " + title, X(index), 60, CardWidth, CardHeight, MenuKit.Card).SceneObject;
        MenuKit.Picture(slot, "Picture", picture, 16, 24, CardWidth - 32, 90, MenuKit.Dim.WithAlpha(0.5f));
        MenuKit.Label(slot, "Title", title.ToUpperInvariant(), 0, 130, CardWidth, 36, 22, MenuKit.Dim, TextAlignment.MiddleCenter);
        MenuKit.Label(slot, "Unlocked", "UNLOCKED", 0, 212, CardWidth, 48, 24, MenuKit.Good, TextAlignment.MiddleCenter);
    }

    /// <summary>
    /// Left edge of a card: index 0 gives 0, index 5 gives 984.
    /// </summary>
    private static float X(int index) => index * (CardWidth + Gap);

    private static SceneObject Offer(SceneObject parent, int index, string title, Sprite picture, Action request, RewardedVideoCalling videos)
    {
        var card = MenuKit.Box(parent, "Video " + title, X(index), 60, CardWidth, CardHeight, MenuKit.SolidCard).SceneObject;
        MenuKit.Picture(card, "Picture", picture, 16, 24, CardWidth - 32, 90, MenuKit.Light);
        MenuKit.Label(card, "Title", title, 0, 130, CardWidth, 36, 22, MenuKit.Light, TextAlignment.MiddleCenter);
        MenuKit.Label(card, "Hint", "1 short video", 0, 166, CardWidth, 28, 16, MenuKit.Dim, TextAlignment.MiddleCenter);
        // One click carries both actions: request, which differs per card, is listed ahead of the
        // shared ShowRewardedAd.
        MenuKit.Primary(card, "Watch", "WATCH", 16, 212, CardWidth - 32, 48, request, videos.ShowRewardedAd);
        return card;
    }
}
