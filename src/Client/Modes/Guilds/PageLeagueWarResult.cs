/*
 * Set fills the page at once with the league name, the result, its stamp and the reward rows.
 * OnStarted then plays the reveal as one routine, _Show, which runs Stamp and Shake to their end
 * before it counts up the league points. The routine reads additionalLeaguePoint only at that last
 * stage, so Set has to have stored it by then. The movements use unscaled time, so a slowed game
 * clock does not slow them.
 */
namespace Tarnvale.Client.Modes;

/// <summary>The end of a guild war: the league's result with its stamp, the league points, and each member's reward.</summary>
public sealed class PageLeagueWarResult : Page
{
    const float STAMP_BIG = 3;

    [Authored]
    CanvasGroup cgBoard;

    [Authored]
    CanvasGroup cgResult;

    [Authored]
    UIRect rtResult;

    [Authored]
    Text textLeagueName;

    [Authored]
    Text textResult;

    /// <summary>The stamp behind the result, by the result: a draw, a win, a loss.</summary>
    [Authored]
    Image imgStamp;

    [Authored]
    Sprite[] stamps = [];

    [Authored]
    ScrollView srUserList;

    [Authored]
    SceneObject objUserElt;

    [Authored]
    SceneObject effector;

    [Authored]
    SceneObject stampEffector;

    [Authored]
    SceneObject objLeaguePointDesc;

    [Authored]
    Text textLeaguePointValue;

    [Authored]
    AudioSource asCountUp;

    int additionalLeaguePoint;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The row template stays hidden; Set switches each copy on after placing it.
        objUserElt.SetActive(false);
        Music.Play("introducepc", false);
    }

    public void Set(VLeagueWarCompleteInfo result)
    {
        textLeagueName.Value = LeagueWarInfo.info?.ourLeagueName ?? "";
        additionalLeaguePoint = result.additionalLeaguePoint;
        textResult.Value = ResultText(result.leagueWarResult);
        ShowStamp(result.leagueWarResult);
        int rank = 1;
        foreach (var reward in Ranked(result))
        {
            var copy = Instantiate(objUserElt, srUserList.Content);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            if (copy.GetComponent<LeagueWarResultUserRewardElt>() is not { } row)
            {
                Log.Error("LeagueWarResultUserRewardElt Component null");
                Destroy(copy);
                continue;
            }
            // The rank advances only here, so a copy dropped for lacking its component leaves no
            // gap in the numbers. Members with equal rewards still get different ranks, in the
            // order that Ranked gives them.
            row.Set(rank++, reward);
        }
    }

    /// <summary>A win is stamped in the accent, where dark type reads; a loss and a draw in their own, under light type.</summary>
    void ShowStamp(byte result)
    {
        // A result without a stamp keeps the sprite and the text colour as they were.
        if (stamps.ElementAtOrDefault(result) is not { } stamp)
            return;
        imgStamp.Sprite = stamp;
        if (result != 1)
            textResult.Color = Color.White;
    }

    public static string ResultText(byte result) =>
        result switch
        {
            0 => STR.Get("UI0107"),
            1 => STR.Get("UI0092"),
            2 => STR.Get("UI0093"),
            _ => "",
        };

    /// <summary>The rewards, the largest first.</summary>
    public static List<VLeagueWarUserRewardInfo> Ranked(VLeagueWarCompleteInfo result) =>
        [.. result.userRewards.Values.OrderByDescending(reward => reward.rewardCnt)];

    protected override void OnStarted()
    {
        base.OnStarted();
        Sound.PlayFX("lightfadein", 3);
        PrefabGenerator.Generate(effector, "uileaguewarresult");
        StartRoutine(_Show());
    }

    /// <summary>
    /// At a steady frame rate the reveal takes about 4.1 seconds: 0.7 of waiting, 0.33 for the
    /// board to fade in, 0.2 of waiting, 0.5 for the stamp, 0.4 for the shake and 2 for the count.
    /// </summary>
    IEnumerator _Show()
    {
        yield return Wait.RealSeconds(0.7f);
        while (cgBoard.Alpha < 1)
        {
            cgBoard.Alpha = Math.Min(1, cgBoard.Alpha + 3 * Clock.UnscaledDelta);
            yield return null;
        }
        yield return Wait.RealSeconds(0.2f);
        yield return Stamp();
        Sound.PlayFX("cung", 1);
        PrefabGenerator.Generate(stampEffector, "uileaguewarstamp");
        yield return Shake();
        objLeaguePointDesc.SetActive(true);
        // With nothing to count, the routine ends here and the counting sound is never switched
        // on.
        if (additionalLeaguePoint == 0)
        {
            textLeaguePointValue.Value = "+0";
            yield break;
        }
        asCountUp.Enabled = true;
        for (float t = 0; t < 1; )
        {
            t = Math.Min(1, t + 0.5f * Clock.UnscaledDelta);
            textLeaguePointValue.Value = $"+{MathF.Round(additionalLeaguePoint * t)}";
            yield return null;
        }
        asCountUp.Enabled = false;
    }

    /// <summary>The stamp falls from three times its size, slowly and then fast.</summary>
    IEnumerator Stamp()
    {
        for (float t = 0; t < 1; )
        {
            t = Math.Min(1, t + 2 * Clock.UnscaledDelta);
            float e = MathV.RATE_INC(MathV.RATE_INC(MathV.RATE_INC(t)));
            // Runs from 3 to 1 as e goes from 0 to 1, so e = 0.5 gives a scale of 2. The opacity
            // below is already full at t = 0.5, halfway through the fall.
            float s = STAMP_BIG + (1 - STAMP_BIG) * e;
            rtResult.LocalScale = new Vector3(s, s, 1);
            cgResult.Alpha = Math.Min(1, 2 * t);
            yield return null;
        }
    }

    IEnumerator Shake()
    {
        var board = cgBoard.UIRect;
        for (float d = 0.4f; d > 0; )
        {
            d = Math.Max(0, d - Clock.UnscaledDelta);
            // The shake dies down with d: the random offset is multiplied by 16 at d = 0.4 and by
            // 8 at d = 0.2. The board is then put back at zero, which must be its resting place.
            board.AnchoredPosition = Rng.InDisc() * 16 * (d / 0.4f);
            yield return null;
        }
        board.AnchoredPosition = Vector2.Zero;
    }

    public void OnReturnTown() => GamePlayInfo.ReturnTown();
}
