namespace Tarnvale.Client.Hud;

/// <summary>
/// The level and name above a unit, at a constant size on screen, with a bubble for what it says. Its late step runs
/// after the camera's.
/// </summary>
[StepOrder(100)]
public sealed class NickTape : UIComponent
{
    const float CHAT_CHAR_GAP = 0.015f;
    const float MAX_CHAT_WIDTH = 256;
    const float MIN_CHAT_WIDTH = 28;
    const float SHOW_CHAT_DURATION = 6;
    const float SCALE = 0.003f;
    const float ChatPadding = 16;
    const float ChatFadeSpeed = 2;
    const float FramePadding = 26;
    const float HeadPadding = 16;
    const float Clearance = 0.1f;
    const float GlideSpeed = 2;

    /// <summary>In the layout's pixels, from the top: the band of the HUD's bars, such as the money.</summary>
    const float TopBarsHeight = 60;

    /// <summary>On screen, how far a tape may move up or down out from under a control before it hides instead.</summary>
    const float ClearReach = 120;

    /// <summary>How much of a figure's height lies above its head bone.</summary>
    const float HeadShare = 1 / 3f;

    /// <summary>On screen, between a tape and one that it rises above.</summary>
    const float TapeGap = 4;

    /// <summary>The boxes on the screen of the tapes placed so far this frame, which later ones rise above.</summary>
    static readonly List<Rect> placedTapes = [];
    static int placedFrame = -1;

    /// <summary>Brings the tape out in front of hats and raised weapons, without moving it on screen.</summary>
    const float PullTowardsCamera = 1;

    static readonly Color PREVENT_HIT_COLOR = new(0.5f, 0.5f, 0.5f, 0.7f);
    static readonly Color NpcColor = new(0.25f, 0.9f, 0.6f);
    static readonly Color MyColor = new(1, 0.764f, 0);
    static readonly Color OthersColor = new(0.3f, 0.6f, 1);

    /// <summary>In any other clip, the tape follows the head.</summary>
    static readonly HashSet<AniCat> useNormals =
    [
        AniCat.Normal,
        AniCat.Run,
        AniCat.Roll,
        AniCat.ShowWeapon,
        AniCat.HideWeapon,
        AniCat.Hello,
        AniCat.Laugh,
        AniCat.Cheer,
        AniCat.Sad,
        AniCat.IdleA,
        AniCat.IdleB,
    ];

    [Authored]
    public Text level,
        nickName,
        chatText;

    [Authored]
    public Image uiFrame,
        uiHead;

    [Authored]
    public CanvasGroup chatCg;

    // Set by whoever creates the tape, before its first frame.
    /// <summary>Below this share of its figure's pixels the tape is hidden.</summary>
    const float HiddenAtLens = 0.5f;

    public UnitAnimator unit = null!;
    public bool isNPC;
    public bool preventHit;

    /// <summary>Seconds of game time before the tape shows.</summary>
    public float delay;

    float useNormalRate = 1;
    float timeToChat;

    /// <summary>
    /// Whether the tape found no free place near the head on its last frame, under the controls or past the bars along
    /// the top, and hid for that alone, however much of its figure was drawn.
    /// </summary>
    public bool isCrowdedOut { get; private set; }

    /// <summary>The last move out from under a control, on screen, in pixels up; the next leans the same way.</summary>
    float clearShift;

    /// <summary>The own league's flag over the tape, made once.</summary>
    RawImage? objMyLeague;

    UIRect Bubble => (UIRect)chatCg.Transform;

    Color Tint =>
        isNPC ? NpcColor
        : preventHit ? PREVENT_HIT_COLOR
        : objMyLeague || unit.isMyUnit ? MyColor
        : OthersColor;

    /// <summary>Fits the head and the frame to their texts, and centres the two together.</summary>
    public void Resize()
    {
        float frame = uiFrame.UIRect.Width = nickName.PreferredWidth + FramePadding;
        float head = uiHead.UIRect.Width = level.PreferredWidth + HeadPadding;
        uiFrame.UIRect.Pivot = new(1 - (frame + head) / 2 / frame, 0);
    }

    public void AddChat(string text)
    {
        (timeToChat, chatText.VisibleCharacters, chatCg.Alpha) = (Clock.UnscaledTime, 0, 1);
        chatText.Value = text;
        chatCg.SceneObject.SetActive(true);
        bool isShort = chatText.PreferredWidth < MIN_CHAT_WIDTH;
        float width = Maths.Clamp(MathF.Ceiling(chatText.PreferredWidth), MIN_CHAT_WIDTH, MAX_CHAT_WIDTH - ChatPadding);
        chatText.Align = isShort ? TextAlign.Bottom : TextAlign.BottomLeft;
        Bubble.Size = new(width + ChatPadding, chatText.PreferredHeightAt(width) + ChatPadding);
    }

    public void ChangeAsMyLeague()
    {
        TintAll(MyColor);
        if (objMyLeague)
            return;
        var mark = UIRect.Create("MyLeague", Transform);
        mark.SetAnchors(new(0.5f, 1), new(0.5f, 1));
        (mark.Pivot, mark.AnchoredPosition, mark.Size) = (new(0.5f, 0), new(-24, 0), new(56));
        objMyLeague = mark.SceneObject.AddComponent<RawImage>();
        objMyLeague.Texture = UIAssets.GetTexture("iconleaguewar");
    }

    public void PreventHit()
    {
        preventHit = true;
        TintTape(PREVENT_HIT_COLOR);
    }

    protected override void OnStarted()
    {
        TintAll(Tint);
        Resize();
    }

    protected override void OnLateFrame()
    {
        delay = Math.Max(0, delay - Clock.Delta);
        // A figure thinned out at the lens takes its tape with it, or the tape would float over what it uncovers; one
        // that is only seen through, over the hero, is still there, and so is its name.
        bool shown = delay == 0 && !(unit && unit.leftAtLens < HiddenAtLens);
        if (unit && Camera.Main is { } camera)
        {
            float worldPerPixel = _RefreshPos(camera);
            isCrowdedOut = !MoveClear(camera, worldPerPixel, shown);
            shown &= !isCrowdedOut;
        }
        level.Enabled = nickName.Enabled = uiFrame.Enabled = uiHead.Enabled = shown;
        if (objMyLeague)
            objMyLeague!.Enabled = shown;
        if (chatCg.SceneObject.ActiveSelf)
            AdvanceChat();
    }

    void TintTape(Color color) => uiHead.Color = uiFrame.Color = nickName.Color = color;

    void TintAll(Color color)
    {
        TintTape(color);
        Bubble.GetComponent<Image>()!.Color = Bubble.Find("Tail")!.GetComponent<Image>()!.Color = color;
    }

    /// <summary>Places the tape over the unit's head, and answers the size in the world of a pixel there.</summary>
    float _RefreshPos(Camera camera)
    {
        bool isUpright = isNPC || useNormals.Contains(unit.cat);
        useNormalRate = Maths.MoveTowards(useNormalRate, isUpright ? 1 : 0, GlideSpeed * Clock.Delta);
        var position = unit.Transform.LocalPosition + Vector3.UnitY * unit.height;
        if (useNormalRate < 1 && unit.core && unit.head)
        {
            float crown = unit.head.Position.Y + HeadShare * unit.height;
            position = Vector3.Lerp(unit.core.Position with { Y = crown }, position, useNormalRate);
        }
        position.Y += Clearance;

        var eye = camera.Transform;
        position += (eye.Position - position).Normalized * PullTowardsCamera;
        float depth = Math.Max(0, Vector3.Dot(eye.Forward, position - eye.Position));
        float halfView = depth * MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad);
        (Transform.Position, Transform.Rotation) = (position, eye.Rotation);
        Transform.SetFlatScale(halfView * SCALE / Transform.Parent!.LocalScale.X);
        return 2 * halfView / Screen.Height;
    }

    /// <summary>
    /// Moves the tape up or down the screen where it would tuck under a control or the bars along the top, so that
    /// the name stays readable, and above a shown tape placed before it where the two units stand close, such as an
    /// NPC's and the hero's; answers false where no place near the head is free, and the tape hides.
    /// </summary>
    bool MoveClear(Camera camera, float worldPerPixel, bool stacks)
    {
        var tape = ScreenBox;
        float across = WithinSides(tape);
        tape.X += across;
        // A line said over the tape keeps clear too while it shows; where tape and line find no room together, the
        // name alone is kept readable.
        float? shift = null;
        float ceiling = Ceiling;
        var spoken = tape;
        if (IsChatShown)
        {
            var line = Bubble.ScreenRect;
            line.X += across;
            spoken = tape.Union(line);
            shift = ClearOfNameTapes.ShiftClear(spoken, ceiling, ClearReach, clearShift);
        }
        if (shift is null)
            (shift, spoken) = (ClearOfNameTapes.ShiftClear(tape, ceiling, ClearReach, clearShift), tape);
        if (shift is not { } move)
            return false;
        if (move != 0)
            clearShift = move;
        // The line said over a tape stands clear of the tapes beside it as the tape does, and they of it.
        if (stacks)
        {
            if (StackOnPlacedTapes(spoken with { Y = spoken.Y + move }, ceiling) is not { } stacked)
                return false;
            move += stacked;
        }
        var eye = camera.Transform;
        Transform.Position += (eye.Right * across + eye.Up * move) * worldPerPixel;
        return true;
    }

    /// <summary>
    /// How far the tape moves, on screen, to stand clear above the tapes placed before it this frame, or below them
    /// where above them it would tuck under a control or the bars along the top, such as the tapes of two duellists
    /// who fight close beneath the clock; null where neither way is free.
    /// </summary>
    static float? StackOnPlacedTapes(Rect box, float ceiling)
    {
        if (placedFrame != Clock.FrameCount)
        {
            placedFrame = Clock.FrameCount;
            placedTapes.Clear();
        }
        float rise = StepPastPlacedTapes(box, up: true);
        float? step = ClearOfNameTapes.IsClear(box with { Y = box.Y + rise }, ceiling) ? rise : null;
        if (step is null && StepPastPlacedTapes(box, up: false) is var fall)
            step = ClearOfNameTapes.IsClear(box with { Y = box.Y + fall }, ceiling) ? fall : null;
        if (step is { } placed)
            placedTapes.Add(box with { Y = box.Y + placed });
        return step;
    }

    /// <summary>How far the tape moves up or down the screen until it meets none of the tapes placed this frame.</summary>
    static float StepPastPlacedTapes(Rect box, bool up)
    {
        float step = 0;
        for (bool stepped = true; stepped; )
        {
            stepped = false;
            foreach (var other in placedTapes)
                if (other.Intersect(box with { Y = box.Y + step }) is { Width: > 0, Height: > 0 })
                    (step, stepped) = (up ? other.YMax + TapeGap - box.Y : other.Y - TapeGap - box.YMax, true);
        }
        return step;
    }

    /// <summary>On screen, the foot of the HUD's bars, which the canvas scales with the screen's height.</summary>
    static float Ceiling => Screen.Height * (1 - TopBarsHeight / Screen.DefaultHeight);

    /// <summary>Where the tape is drawn on the screen, with the league's flag over it, which moves with it.</summary>
    public Rect ScreenBox
    {
        get
        {
            var box = uiFrame.UIRect.ScreenRect.Union(uiHead.UIRect.ScreenRect);
            return objMyLeague ? box.Union(objMyLeague!.UIRect.ScreenRect) : box;
        }
    }

    bool IsChatShown => chatCg.SceneObject.ActiveSelf && chatCg.Alpha > 0;

    /// <summary>
    /// The move along the screen that keeps the whole of the tape of a unit at a side of the screen in sight, where
    /// it would be cut to its last letters; a unit whose head is past the side keeps its tape with it.
    /// </summary>
    static float WithinSides(Rect box)
    {
        float middle = box.Center.X;
        if (middle < 0 || middle > Screen.Width)
            return 0;
        return box.X < 0 ? -box.X
            : box.XMax > Screen.Width ? Screen.Width - box.XMax
            : 0;
    }

    void AdvanceChat()
    {
        float age = Clock.UnscaledTime - timeToChat;
        chatText.VisibleCharacters = Math.Min(chatText.Value.Length, (int)(age / CHAT_CHAR_GAP));
        if (age >= SHOW_CHAT_DURATION)
            chatCg.FadeOut(ChatFadeSpeed);
    }
}
