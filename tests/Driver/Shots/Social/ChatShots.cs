/*
 * Pictures the chat window in each of its three sizes without a server or a town. Enter mounts a
 * small scene, held in memory, that contains little more than the chat template. Each shot loads
 * that scene afresh, sets the size and then adds the same lines straight to the account data.
 */
using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The chat window's sizes, which need no server.</summary>
public sealed class ChatShots : BareShotGroup
{
    /// <summary>
    /// The long line tests wrapping, and the one with tags shows that markup in a message is drawn
    /// as plain characters.
    /// </summary>
    static readonly (EChatType Channel, string Nick, string Text)[] Lines =
    [
        (EChatType.eSystem, "[Notice]", "The night ferry leaves Ferrow in ten minutes."),
        (
            EChatType.eServer,
            "Heron",
            "Has anyone got past the belfry? That bell flattens me every time, however early I roll."
        ),
        (EChatType.eArea, "Wren", "Tags stay <b>as typed</b>."),
        (EChatType.eWhisper, "[Otter]", "Meet me at the jetty."),
    ];

    public override IEnumerable<Shot> Shots =>
        [Sized("chat-ticker", 0), Sized("chat-medium", 1), Sized("chat-large", 2)];

    public override void Enter(Player player)
    {
        base.Enter(player);
        const string Window =
            "<Scene><BlankCamera /><RootPage><PageMgr /><DuskBackdrop /><Use template='Chat' /></RootPage></Scene>";
        // The scene is mounted with its extension but loaded by the bare name.
        AssetStore.Mount(new MemoryAssetSource().Add("chat-window.xml", Window));
    }

    static Shot Sized(string name, int size) =>
        new(
            name,
            player =>
            {
                SceneLoader.Load("chat-window");
                // The chat needs some frames after the load before Chat.single is used.
                player.Frames(40);
                Chat.single!.OnChangeSize((Chat.EChatSize)size);
                foreach (var (channel, nick, text) in Lines)
                    AccountData.AddChat(
                        new()
                        {
                            m_byChatType = (byte)channel,
                            m_strNick = nick,
                            m_strMsg = text,
                        }
                    );
                // The channel control is tapped in the large size alone, so that picture also
                // shows what it opens.
                if (Chat.single.IsLarge)
                    player.Tap("SendChannel");
                player.Frames(90);
            }
        );
}
