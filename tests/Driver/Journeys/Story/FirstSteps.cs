using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>A new hero's way through the prologue and the tutorial dungeon, doing what the screen says.</summary>
public static class FirstSteps
{
    const float LongestScene = 60;

    /// <summary>The guide card that waits to be put away, if any.</summary>
    static TutoGraveDescElt? FinishedCard =>
        SceneObject.FindAllOfType<TutoGraveDescElt>().Find(card => card.completed && !card.disapear);

    /// <summary>A guide card's text that is being typed, if any.</summary>
    static TextTypingDigit? TypingText =>
        SceneObject
            .FindAllOfType<TextTypingDigit>()
            .Find(text => text.SceneObject.ActiveInHierarchy && !text.completed && text.text.VisibleCharacters > 0);

    static TutoGraveDesc.ESTEP GuideStep => SceneObject.FindOfType<TutoGraveDesc>()?.step ?? default;

    extension(Player player)
    {
        /// <summary>From the launch with a new account to the first picture of the prologue.</summary>
        public void BeginAsNewPlayer(string nickname, int hero)
        {
            player.ReachHeroStage();
            player.ChooseNickname(nickname);
            player.CreateHero(hero);
            player.EnterGame();
            player.WaitForPrologue();
        }

        public void WaitForPrologue() => player.WaitFor(() => GamePlayInfo.prologueScene && Cinematic.isPlaying);

        /// <summary>Watches, walks and fights to the last line of the prologue, letting the caller see each line.</summary>
        public void PlayPrologue(Action<string>? seen = null)
        {
            Read(
                "PROLOGUE_ABBEY",
                "PROLOGUE_DROWNED",
                "PROLOGUE_TONIGHT",
                $"PROLOGUE_{HeroLetter}_HEARS",
                "PROLOGUE_WALK"
            );
            FightOnTo("PROLOGUE_SENTRIES");
            Read("PROLOGUE_FIGHT");
            FightOnTo("PROLOGUE_ONWARD");
            FightOnTo("PROLOGUE_WARNING");
            Read("PROLOGUE_DUEL");
            FightOnTo($"PROLOGUE_{HeroLetter}_WINS");
            Read("PROLOGUE_WARDEN", "PROLOGUE_DARK");

            void Read(params string[] keys)
            {
                foreach (string key in keys)
                {
                    player.WaitFor("@" + key, LongestScene);
                    seen?.Invoke(key);
                }
            }

            void FightOnTo(string key)
            {
                player.FightUntil(() => player.Sees("@" + key));
                Read(key);
            }
        }

        public void SkipPrologue()
        {
            player.Tap("@CUTSCENE_SKIP");
            player.WaitForTutorialDungeon();
        }

        public void WaitForTutorialDungeon() =>
            player.WaitFor(() => GamePlayInfo.tutorialGrave && Page.Obj<PageTalk>() && !SceneChanger.single);

        /// <summary>From the talk with which the tutorial dungeon opens to the first guide card.</summary>
        public void WalkToFirstLesson()
        {
            player.WaitForTutorialDungeon();
            player.FinishTalk();
            player.WaitFor("Pad");
            player.FightUntil(() => GuideStep == TutoGraveDesc.ESTEP.NORMAL_ATK);
            player.WaitFor(() => FinishedCard);
        }

        /// <summary>Reads the guide cards, letting the caller see each, until the controls are the player's.</summary>
        public void TakeLessons(Action<TutoGraveDesc.ESTEP>? seen = null)
        {
            for (var step = GuideStep; step < TutoGraveDesc.ESTEP.MAX; step++)
            {
                player.PressesWhileTheCardTypes(step);
                player.WaitFor(() => GuideStep == step && FinishedCard);
                seen?.Invoke(step);
                player.Press(Key.Space);
            }
            player.WaitFor(() => GuideStep == TutoGraveDesc.ESTEP.MAX && Clock.Scale > 0);
        }

        /// <summary>A player who presses on while the card still types keeps the card until it is read.</summary>
        void PressesWhileTheCardTypes(TutoGraveDesc.ESTEP step)
        {
            if (FinishedCard)
                return;
            player.WaitFor(() => TypingText);
            player.Hold(Key.Space, 0.25f);
            player.Frames(2);
            player.Expect(GuideStep == step, $"the card of {step} is still shown after a press while it types");
        }

        /// <summary>From the last guide card, through the fights and the farewell, to the first town.</summary>
        public void FinishTutorialDungeon()
        {
            player.FightUntil(() => StageSteps.IsDecided);
            player.WaitFor<PageTalk>();
            player.FinishTalk();
            player.WaitForTown();
        }

        /// <summary>All of it, to the first town.</summary>
        public void PlayTutorialDungeon()
        {
            player.WalkToFirstLesson();
            player.TakeLessons();
            player.FinishTutorialDungeon();
        }

        public void SkipTutorialDungeon()
        {
            player.WaitForTutorialDungeon();
            player.FinishTalk();
            player.Tap("BtnMenu");
            player.Tap("PageMsgBox/@TEXT_YES");
            player.WaitForTown();
        }
    }

    static string HeroLetter => DictUnit.Get(AccountData.currentUnitID)!.resource[^1..];
}
