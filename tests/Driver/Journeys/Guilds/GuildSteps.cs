using Tarnvale.Client.Modes;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Scenes;
using Tarnvale.Engine.UI;

namespace Tarnvale.Driver;

/// <summary>The guild pages, reached from the town's menu.</summary>
public static class GuildSteps
{
    static GuildPersonElt? FindRow(string nick) =>
        Stage
            .AllObjects()
            .Where(item => item.ActiveInHierarchy && item.Name == "textNickName")
            .Select(item => item.GetComponentInParent<GuildPersonElt>())
            .FirstOrDefault(row =>
                row is not null && row.Transform.FindDeep("textNickName")!.GetComponent<Text>()!.Value == nick
            );

    extension(Player player)
    {
        public void OpenGuild() => player.OpenFromMenu(EContentsType.eGuild);

        /// <summary>From the guild list, founds a guild that approves its members, and waits for its page.</summary>
        public void FoundGuild(string name)
        {
            player.Tap("BtnCreate");
            player.Type("InputGuildName", name);
            player.Tap("BtnApproval");
            player.Tap("BtnFound");
            player.WaitFor<PageGuildInfo>();
        }

        /// <summary>Accepts whoever asked to join, from the guild page.</summary>
        public void AcceptApplicant(string nick)
        {
            player.Tap("tabApplyHead");
            var accept = player.GuildRowControl(nick, "BtnAccept");
            player.Tap(accept.SceneObject);
            player.WaitForGone(accept.SceneObject);
        }

        /// <summary>Presses on through the reward page that guild attendance and gifts open.</summary>
        public void GoesOnPastTheReward()
        {
            player.WaitFor<PageMultipleReward>();
            for (int presses = 0; presses < 10 && Page.Obj<PageMultipleReward>(); presses++)
            {
                player.Wait(1);
                player.Press(Key.Space);
            }
            player.WaitForGone<PageMultipleReward>();
        }

        /// <summary>A control on the row of a member or applicant of the guild page.</summary>
        public Transform GuildRowControl(string nick, string control)
        {
            GuildPersonElt? row = null;
            player.WaitFor(() => (row = FindRow(nick)) is not null);
            return row!.Transform.FindDeep(control)!;
        }
    }
}
