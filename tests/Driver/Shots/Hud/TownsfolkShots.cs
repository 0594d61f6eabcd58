using Tarnvale.Client.Items;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Story;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>A hero who has walked right up to a townsperson in Ferrow, where the camera comes close to both.</summary>
public sealed class TownsfolkShots : ShotGroup
{
    const short Garrick = 12;

    /// <summary>How far past the smith the hero stops, along the camera's heading, to bring him up to the lens.</summary>
    const float PastTheSmith = 1.1f;

    /// <summary>The most of the smith's screen box that may be as dark as a figure's outline.</summary>
    const float MostOutlineDark = 0.08f;

    public override IEnumerable<Shot> Shots =>
        [
            new("town-beside-smith", StandsBesideTheSmith),
            new("town-bag-beside-smith", OpensTheBagBesideTheSmith),
            new("town-chat-beside-smith", ReadsTheChatBesideTheSmith),
            new("town-smith-at-the-lens", LeavesTheSmithAtTheLens),
            new("town-chat-large", ReadsTheLargeChatOverTheHero),
            new("town-chat-long-line", PastesALineLongerThanTheChatField),
            new("town-chat-whisper-long", NamesALongWhisperTarget),
            new("town-chat-guild-typed", WritesALongLineToTheGuild),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 3);
        player.ReachGame();
    }

    public override void Return(Player player) { }

    static void StandsBesideTheSmith(Player player)
    {
        player.WalkToNpc(Garrick);
        player.Wait(2);
        player.Expect(player.Hero.enteredFieldEvents is not null, "the hero stands by the smith");
        StandsHisGround(player);
        var unread = UnreadNames().ToList();
        player.Expect(
            unread.Count == 0,
            $"every townsperson in sight shows a name card, not {string.Join(", ", unread)}"
        );
    }

    /// <summary>A page that puts the town's buttons away, such as the bag, puts the offer to talk away with them.</summary>
    static void OpensTheBagBesideTheSmith(Player player)
    {
        var offer = OfferBesideTheSmith(player);
        player.Tap("BtnInventory");
        player.WaitFor<PageInventory>();
        player.WaitFor(() => offer.Alpha == 0, what: "the offer giving way to the bag");
        player.Look("bag-beside-smith");
        player.Back();
        player.WaitForGone<PageInventory>();
        player.WaitFor(() => offer.Alpha == 1, what: "the offer back with the town's buttons");
    }

    static CanvasGroup OfferBesideTheSmith(Player player)
    {
        player.WalkToNpc(Garrick);
        player.WaitFor(() => World.single.meeting.SceneObject.ActiveSelf, what: "the offer to talk");
        var offer = World.single.meeting.GetComponentInChildren<CanvasGroup>()!;
        player.WaitFor(() => offer.Alpha == 1, what: "the offer to talk");
        return offer;
    }

    /// <summary>The chat's lines, opened beside the smith, are not covered by the offer to talk with him.</summary>
    static void ReadsTheChatBesideTheSmith(Player player)
    {
        var offer = OfferBesideTheSmith(player);
        player.Tap("BtnChatSize");
        player.WaitFor(() => Chat.single is { IsMidium: true });
        player.WaitFor(() => offer.Alpha == 0, what: "the offer giving way to the chat");
        ExpectsTheHintsBesideTheChat(player);
    }

    /// <summary>The story's and the guide's bubbles at the left stand beside the chat's lines, not over their edge.</summary>
    static void ExpectsTheHintsBesideTheChat(Player player)
    {
        var lines = Chat.single!.GetComponentsInChildren<ChatPanel>()
            .Single(panel => panel.SceneObject.ActiveInHierarchy)
            .UIRect.ScreenRect;
        var frames = SceneObject
            .FindAllOfType<QuickGuideBase>()
            .SelectMany(bubble => bubble.GetComponentsInChildren<Image>())
            .Where(image => image.Name == "frame" && image.SceneObject.ActiveInHierarchy)
            .Select(image => image.UIRect.ScreenRect)
            .ToList();
        player.Expect(frames.Count > 0, "the hints are in sight");
        foreach (var frame in frames)
            player.Expect(
                frame.XMax <= lines.X,
                $"a hint ending at x {frame.XMax:0} stands beside the chat, which begins at {lines.X:0}"
            );
    }

    /// <summary>
    /// The large chat stands over the middle of the town, where the hero is: the hero's name tape keeps out from under
    /// its lines, which it would show through and muddle, or hides while they are open.
    /// </summary>
    static void ReadsTheLargeChatOverTheHero(Player player)
    {
        // The chat keeps the size that the shots before left it at, and each press makes it one size larger.
        if (Chat.single is not { IsMidium: true })
        {
            player.Tap("BtnChatSize");
            player.WaitFor(() => Chat.single is { IsMidium: true });
        }
        player.Tap("BtnChatSize");
        player.WaitFor(() => Chat.single is { IsLarge: true });
        player.Frames(30);
    }

    /// <summary>
    /// A pasted line far longer than a message may be is cut at the limit, and the field slides to show its end beside
    /// the caret.
    /// </summary>
    static void PastesALineLongerThanTheChatField(Player player)
    {
        // Each press makes the chat one size larger, and the largest goes back to the ticker, which has no field.
        for (int presses = 0; presses < 3 && Chat.single is not { IsMidium: true }; presses++)
            player.Tap("BtnChatSize");
        player.WaitFor(() => Chat.single is { IsMidium: true });
        player.Tap("ChatInput");
        player.Desktop.Clipboard = string.Concat(
            Enumerable.Repeat("Who will row out with me to the reed isles at dusk? ", 7)
        );
        player.Holding([Key.Control], () => player.Press(Key.V));
        var field = InputField.Focused;
        player.Expect(field?.Value.Length == DictStatic.MAX_CHAT_LENGTH, "the pasted line cut at the limit");
    }

    /// <summary>The name of whom a whisper goes to, far longer than its narrow field, shows its end beside the caret.</summary>
    static void NamesALongWhisperTarget(Player player) => FillsPastItsRoomOnChannel(player, "WHISPER", "inputWhipser");

    /// <summary>A line to the guild, far longer than its field, shows its end beside the caret.</summary>
    static void WritesALongLineToTheGuild(Player player) => FillsPastItsRoomOnChannel(player, "GUILD", "ChatInput");

    /// <summary>Opens the chat's middle size, chooses a channel and fills one of its fields far past its room.</summary>
    static void FillsPastItsRoomOnChannel(Player player, string channel, string field)
    {
        // A line pasted before was cut at the limit, and said so in a passing message that would float over the chat.
        player.WaitForGone("SystemMsg/MsgBar");
        for (int presses = 0; presses < 3 && Chat.single is not { IsMidium: true }; presses++)
            player.Tap("BtnChatSize");
        player.WaitFor(() => Chat.single is { IsMidium: true });
        player.Tap("SendChannel");
        player.Tap($"option{channel}");
        player.FillsPastItsRoom(field);
    }

    /// <summary>A hero who walks on into the smith is kept beside him.</summary>
    static void StandsHisGround(Player player)
    {
        var smith = UnitNPC.townsfolk.Find(npc => npc.npcid == Garrick)!.Transform;
        var before = player.Hero.GetPos;
        int frames = 0;
        player.WalkTowards(smith.LocalPosition.XZ, () => ++frames > WalkIntoFrames, "into the smith");
        float apart = Vector2.Distance(player.Hero.GetPos, smith.LocalPosition.XZ);
        player.Expect(
            apart >= UnitNPC.BodyRadius,
            $"the hero beside the smith, not in him, {apart:0.00} m from his middle"
        );
        player.WalkTo(before, within: 0.2f);
        player.Wait(2);
    }

    const int WalkIntoFrames = 120;

    /// <summary>The townspeople who stand on the screen and whose name card is hidden, or cut by a side of it.</summary>
    static IEnumerable<string> UnreadNames() =>
        from npc in SceneObject.FindAllOfType<UnitNPC>()
        where npc.SceneObject.ActiveInHierarchy && npc.nickTape && Camera.Main is not null
        let feet = Camera.Main!.WorldToViewport(npc.Transform.Position)
        where feet is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }
        let card = npc.nickTape!.uiFrame.UIRect.ScreenRect
        where !npc.nickTape!.nickName.Enabled || card.X < 0 || card.XMax > Screen.Width
        select npc.nickTape!.nickName.Value;

    /// <summary>
    /// The hero walks on past the smith and stands still until the close-up comes in behind the hero, which leaves the
    /// smith between the hero and the camera, inside the near plane's reach. He must not be drawn as a black silhouette.
    /// </summary>
    static void LeavesTheSmithAtTheLens(Player player)
    {
        var smith = player.Place(FieldEventType.NPC, Garrick);
        var viewer = World.single.viewer;
        player.WalkToNpc(Garrick);
        var heading = viewer.camera.Transform.Forward.XZ.Normalized;
        player.WalkTo(smith.pos.XZ + heading * PastTheSmith, within: 0.25f);
        player.WaitFor(() => viewer.extraData is { blend: > 0.99f }, what: "the close-up came in behind the hero");
        var body = smith.npc!.animator.smr!;
        player.Expect(viewer.DepthOf(body) < viewer.camera.Near, "the smith stands at the lens");
        float dark = OutlineDarkShare(player, viewer.camera, body.Bounds);
        player.Expect(
            dark <= MostOutlineDark,
            $"at most {MostOutlineDark:P0} of the smith's box is dark (was {dark:P0})"
        );
    }

    /// <summary>The share of the box's pixels on screen that are about as dark as a figure's outline.</summary>
    static float OutlineDarkShare(Player player, Camera camera, Box3 box)
    {
        if (!Graphics.IsAttached)
            return 0;
        Graphics.Paused = false;
        player.Frames(1);
        Graphics.Paused = true;
        var frame = Graphics.ReadPixels();
        var (size, onScreen) = (frame.Size, Viewer.ScreenBox(camera, box));
        var (from, to) = (
            Vector2.Clamp(onScreen.Min / camera.PixelSize, Vector2.Zero, Vector2.One) * size,
            Vector2.Clamp(onScreen.Max / camera.PixelSize, Vector2.Zero, Vector2.One) * size
        );
        int dark = 0,
            all = 0;
        for (int y = (int)from.Y; y < (int)to.Y; y += 2)
        for (int x = (int)from.X; x < (int)to.X; x += 2, all++)
        {
            var pixel = frame.GetPixel(x, y);
            if (MathF.Max(pixel.R, MathF.Max(pixel.G, pixel.B)) < 0.16f)
                dark++;
        }
        return all == 0 ? 0 : (float)dark / all;
    }
}
