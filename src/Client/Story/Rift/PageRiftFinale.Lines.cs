namespace Tarnvale.Client.Story;

// What the guide and the hero say. The radio lines come from the rift's talks, read as the given hero hears them.
partial class PageRiftFinale
{
    /// <summary>One line: its text, and the voice that says it.</summary>
    public readonly record struct Speech(string Text, string Voice)
    {
        public static readonly Speech None = new("", "");

        public bool IsNone => Text == "";
    }

    /// <summary>Where a line comes from: a row of a radio talk, or a string key.</summary>
    /// <param name="Voice">Replaces the row's own voice when given.</param>
    readonly record struct LineSource(short Group, int Index, string Key, string Voice)
    {
        public static LineSource Row(short group, int index, string voice = "") => new(group, index, "", voice);

        public static LineSource Keyed(string key, string voice) => new(0, -1, key, voice);
    }

    const short GuideCharacter = 1;

    /// <summary>The hero's three lines, by unit id: two over the radio, and the last alone in the rift.</summary>
    static readonly Dictionary<short, (LineSource A, LineSource B, LineSource C)> HeroLines = new()
    {
        [1] = (LineSource.Row(23, 10), LineSource.Row(21, 1), LineSource.Row(24, 1, "kr_riftmission_pc_a_2")),
        [2] = (LineSource.Row(23, 10), LineSource.Row(21, 1), LineSource.Row(24, 1, "kr_riftmission_pc_d_2")),
        [3] = (
            LineSource.Row(23, 8),
            LineSource.Keyed("UI1151", "kr_riftmission_pc_e_1"),
            LineSource.Row(23, 10, "kr_riftmission_pc_e_2")
        ),
        [4] = (
            LineSource.Row(23, 8),
            LineSource.Keyed("UI1152", "kr_riftmission_pc_b_1"),
            LineSource.Row(24, 1, "kr_riftmission_pc_b_2")
        ),
        [5] = (
            LineSource.Keyed("UI1153", "kr_riftmission_pc_c_0"),
            LineSource.Keyed("UI1154", "kr_riftmission_pc_c_1"),
            LineSource.Row(24, 1, "kr_riftmission_pc_c_2")
        ),
        [6] = (
            LineSource.Keyed("UI1155", "kr_riftmission_pc_f_0"),
            LineSource.Row(23, 10),
            LineSource.Row(24, 1, "kr_riftmission_pc_f_2")
        ),
    };

    UnitAction? myUnit;

    /// <summary>The hero's unit table id; -1 before the lines are loaded.</summary>
    short myUnitId = -1;

    string resHero = "",
        resHeroTail = "",
        nameHero = "";

    /// <summary>The glimmet's picture, or null when the hero has none.</summary>
    Graphic? glimmet;

    string guideRes = "",
        guideName = "";

    Speech guideA,
        guideB,
        guideC;

    /// <summary>A hero of another id has none of these.</summary>
    Speech heroA = Speech.None,
        heroB = Speech.None,
        heroC = Speech.None;

    /// <summary>One radio line: the row at <paramref name="index"/> of what <paramref name="character"/> hears of a talk.</summary>
    public static DictRemoteTalk? _LoadRT(short group, short character, int index, out string text, out string voice)
    {
        var row = DictRemoteTalk.Get(group)?.GetTalks(character)?.ElementAtOrDefault(index);
        (text, voice) = (row?.speak.ToString() ?? "", row?.voice ?? "");
        return row;
    }

    /// <summary>The hero's three lines, or none for a hero that the finale does not know.</summary>
    public static (Speech A, Speech B, Speech C) LinesOf(short heroId) =>
        HeroLines.TryGetValue(heroId, out var lines)
            ? (Read(lines.A, heroId), Read(lines.B, heroId), Read(lines.C, heroId))
            : (Speech.None, Speech.None, Speech.None);

    static Speech Read(LineSource source, short heroId)
    {
        if (source.Key != "")
            return new(STR.Get(source.Key), source.Voice);
        _LoadRT(source.Group, heroId, source.Index, out string text, out string voice);
        return new(text, source.Voice != "" ? source.Voice : voice);
    }

    static Speech Radio(short group, int index) => Read(LineSource.Row(group, index), GuideCharacter);

    void LoadLines()
    {
        TakeTheHero();
        HangTheGlimmet();
        LoadGuideLines();
        (heroA, heroB, heroC) = LinesOf(myUnitId);
    }

    void TakeTheHero()
    {
        myUnit = UnitManager.myUnit;
        if (myUnit?.stat.dictUnit is not { } hero)
            return;
        (myUnitId, resHero, nameHero) = (hero.id, hero.resource, hero.fullName.ToString());
        resHeroTail = resHero[^1..].ToUpperInvariant();
    }

    void HangTheGlimmet()
    {
        string name = "portraitglimmet" + resHeroTail.ToLowerInvariant();
        if (resHero == "" || AssetMgr.obj.GetUI(name) is not { } template)
            return;
        var picture = template.Instantiate(rtBoard);
        picture.Name = name;
        picture.Transform.MoveToFirst();
        // The talk page slides its portraits in from aside; here the picture stands in the middle of the board.
        if (picture.Transform is UIRect placed)
            placed.AnchoredPosition = Vector2.Zero;
        glimmet = picture.GetComponent<Graphic>();
        glimmet?.Material = uiGrey;
    }

    /// <summary>The first line holds two and a half seconds, since the exchange goes on over the warden's blow.</summary>
    void LoadGuideLines()
    {
        var first = _LoadRT(2, GuideCharacter, 0, out string text, out string voice);
        guideA = new(text + "(2.5)", voice);
        if (first is not null)
            (guideRes, guideName) = (first.resource, DictNPC.Get(first.speakerid)?.name.ToString() ?? "");
        (guideB, guideC) = (Radio(23, 7), Radio(23, 9));
    }
}
