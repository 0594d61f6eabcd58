namespace Tarnvale.Client.Items;

/// <summary>Lists the stats of an item: alone, against another item, or before and after an operation.</summary>
public sealed class StatList : Component
{
    /// <summary>The line that is copied for each stat.</summary>
    [Authored]
    SceneObject objElt;

    [Authored]
    public UIRect rtContent;

    public readonly List<EquipStatElt> elts = [];

    /// <summary>The effect that a line plays when a new comparison of the same item gives it other values.</summary>
    public string? changedValueEffect;

    /// <summary>The item of the last comparison, and what its lines said.</summary>
    (long Uid, List<string[]> Lines) lastComparison = (UISlot.NoUid, []);

    public void AddEquipStat(VEquipInfo info, DictEquip data, bool isRan) =>
        ShowItem(Stats.Of(info, data), isRan ? OptionsOf(info) : []);

    public void AddBroachStat(VBroachInfo info, DictBroach data) =>
        ShowItem(Stats.Of(info, data), OptionsOf(info, data));

    public void AddSoulStoneStat(VSoulStoneInfo info, DictSoulStone data) =>
        ShowItem(Stats.Of(info, data), info.m_listRandEffID.Where(id => DictEquipOption.Get(id)));

    public void AddCompareEquipStat(VEquipInfo curInfo, VEquipInfo diffInfo, bool isBase, bool isAddVal)
    {
        if (DictEquip.Get(curInfo.m_sID) is not { } cur || DictEquip.Get(diffInfo.m_sID) is not { } diff)
            return;
        var options = Pair(OptionsOf(curInfo), OptionsOf(diffInfo));
        ShowComparison(Stats.Of(curInfo, cur), Stats.Of(diffInfo, diff), options, isBase, isAddVal);
    }

    public void AddCompareBroachStat(VBroachInfo curInfo, VBroachInfo diffInfo, bool isBase, bool isAddVal)
    {
        if (DictBroach.Get(curInfo.m_sID) is not { } cur || DictBroach.Get(diffInfo.m_sID) is not { } diff)
            return;
        var options = Pair(OptionsOf(curInfo), OptionsOf(diffInfo));
        ShowComparison(Stats.Of(curInfo, cur), Stats.Of(diffInfo, diff), options, isBase, isAddVal);
    }

    public void AddCompareSoulStoneStat(VSoulStoneInfo curInfo, VSoulStoneInfo diffInfo, bool isBase, bool isAddVal)
    {
        if (DictSoulStone.Get(curInfo.m_sID) is not { } cur || DictSoulStone.Get(diffInfo.m_sID) is not { } diff)
            return;
        var options = curInfo.m_listRandEffID.Select(id => (id, diffInfo.m_listRandEffID.Find(other => other == id)));
        ShowComparison(Stats.Of(curInfo, cur), Stats.Of(diffInfo, diff), options, isBase, isAddVal);
    }

    public void AddRandomStat(VSoulStoneInfo info, bool ranColor)
    {
        if (DictSoulStone.Get(info.m_sID) is { } row)
            RefreshOptions(EItemType.SoulStone, info.m_listRandEffID, row.eGrade, ranColor);
    }

    public void AddRandomStat(VBroachInfo info, DictBroach? dictInfo, bool ranColor)
    {
        if ((dictInfo ?? DictBroach.Get(info.m_sID)) is { } row)
            RefreshOptions(EItemType.Broach, OptionsOf(info, row), row.eGrade, ranColor);
    }

    public void AddRandomStat(VEquipInfo info)
    {
        if (DictEquip.Get(info.m_sID) is { } row)
            RefreshOptions(EItemType.Equip, OptionsOf(info), row.eGrade, inSky: true);
    }

    public void AddStat(List<VEquipEff> list) => ShowPlain(list.Select(eff => ((short)eff.effID, eff.effVal)));

    public void AddStat(Dictionary<MagicEffect.Type, float> dict) =>
        ShowPlain(dict.Select(stat => ((short)stat.Key, stat.Value)));

    public void RemoveAllElt()
    {
        foreach (var line in elts.Where(line => line))
            DestroyNow(line.SceneObject);
        elts.Clear();
        lastComparison = (UISlot.NoUid, []);
    }

    /// <summary>Makes a line below the others. The caller adds it to <see cref="elts"/>.</summary>
    public EquipStatElt? CreateElt()
    {
        if (objElt.GetComponent<EquipStatElt>() is not { } template)
        {
            Log.Error("Elt Componet Error");
            return null;
        }
        var line = Instantiate(template, rtContent);
        line.SceneObject.SetActive(true);
        return line;
    }

    /// <summary>Forgets the lines that dropped themselves, and fits the list to the rest.</summary>
    public void Resize()
    {
        elts.RemoveAll(line => !line);
        rtContent.UpdateLayout();
    }

    protected override void OnCreated() => objElt.SetActive(false);

    static short[] OptionsOf(VEquipInfo piece) => [piece.m_sRandEffID1, piece.m_sRandEffID2];

    static short[] OptionsOf(VBroachInfo broach) => [broach.m_sRandEffID1, broach.m_sRandEffID2];

    static short[] OptionsOf(VBroachInfo broach, DictBroach row) => OptionsOf(broach)[..CountsOf(row).Random];

    static (byte Fixed, byte Random) CountsOf(DictBroach row)
    {
        (byte Fixed, byte Random) counts = default;
        DictBroach.GetOptionCnt(row.grade, ref counts.Fixed, ref counts.Random);
        return counts;
    }

    /// <summary>
    /// Pairs two items' two options so that one which both have meets itself. The first shared option takes the place
    /// that it has in the other item, and the other place takes the first option of the item that is not it, or none,
    /// so an option that the item holds twice is listed once.
    /// </summary>
    static IEnumerable<(short, short)> Pair(short[] cur, short[] diff)
    {
        short[] paired = [.. cur];
        int shared = Array.FindIndex(cur, id => Array.IndexOf(diff, id) >= 0);
        if (shared >= 0)
        {
            int at = Array.IndexOf(diff, cur[shared]);
            paired[at] = diff[at];
            paired[1 - at] = Array.Find(cur, id => id != diff[at]);
        }
        return paired.Zip(diff);
    }

    EquipStatElt? AddLine()
    {
        var line = CreateElt();
        if (line)
            elts.Add(line);
        return line;
    }

    void ShowItem(Stats item, IEnumerable<short> options)
    {
        RemoveAllElt();
        int level = ItemLevel.Of(item.Record, item.Grade).Level;
        foreach (var eff in item.Effects)
            AddLine()?.SetSingleStat(item.Kind, level, eff, (item.Record as VEquipInfo)?.m_byUpgStep ?? 0);
        foreach (short id in options.Where(id => id > 0))
            AddLine()?.SetRandomOption(item.Kind, id, (EEquipGrade)item.Grade, ranColor: true);
        Resize();
    }

    void ShowComparison(Stats cur, Stats diff, IEnumerable<(short Cur, short Diff)> options, bool isBase, bool isAddVal)
    {
        var before = LinesBefore(cur.Record);
        RemoveAllElt();
        int count = isAddVal ? cur.Effects.Count : Math.Max(cur.Effects.Count, diff.Effects.Count);
        for (int i = 0; i < count; i++)
        {
            var (curEff, diffEff) = (cur.Effects.ElementAtOrDefault(i), diff.Effects.ElementAtOrDefault(i));
            AddLine()
                ?.SetCompareStat(
                    cur.Kind,
                    cur.Record,
                    curEff,
                    cur.Grade,
                    diff.Record,
                    diffEff,
                    diff.Grade,
                    isBase,
                    isAddVal
                );
        }
        var (curGrade, diffGrade) = ((EEquipGrade)cur.Grade, (EEquipGrade)diff.Grade);
        foreach (var pair in options.Where(pair => isAddVal && pair.Cur > 0))
            AddLine()?.SetCompareRandomOption(cur.Kind, pair.Cur, curGrade, pair.Diff, diffGrade, ranColor: true);
        Resize();
        lastComparison = (cur.Record.m_nUID, elts.ConvertAll(TextsOf));
        MarkChangedValues(before);
    }

    /// <summary>What the lines said, if they showed the same item; none otherwise.</summary>
    List<string[]> LinesBefore(VItemUIDInfo item) => lastComparison.Uid == item.m_nUID ? lastComparison.Lines : [];

    /// <summary>Plays the effect on the last value of each line that names the same stat as before, with other values.</summary>
    void MarkChangedValues(List<string[]> before)
    {
        if (changedValueEffect is null)
            return;
        for (int i = 0; i < Math.Min(before.Count, elts.Count); i++)
            if (SameStatOtherValues(before[i], lastComparison.Lines[i]))
                PrefabGenerator.Generate(elts[i].listText[^1], changedValueEffect);
    }

    static bool SameStatOtherValues(string[] was, string[] now) =>
        was.FirstOrDefault() == now.FirstOrDefault() && !was.SequenceEqual(now);

    static string[] TextsOf(EquipStatElt line) => [.. line.listText.Select(text => text.Value)];

    /// <summary>Each option keeps the line of its position. Lines without an option are emptied.</summary>
    void RefreshOptions(EItemType kind, IReadOnlyList<short> options, EEquipGrade grade, bool inSky)
    {
        foreach (var line in elts)
            line.SetText([]);
        foreach (var (position, id) in options.Index().Where(option => option.Item > 0))
        {
            for (int missing = position + 1 - elts.Count; missing > 0; missing--)
                AddLine()?.SetText([]);
            elts.ElementAtOrDefault(position)?.SetRandomOption(kind, id, grade, inSky);
        }
        Resize();
    }

    void ShowPlain(IEnumerable<(short Id, float Value)> stats)
    {
        RemoveAllElt();
        foreach (var (id, value) in stats)
            AddLine()?.SetPlainStat(id, value);
        Resize();
    }

    /// <summary>An item with the fixed effects that its row gives it.</summary>
    readonly record struct Stats(EItemType Kind, VItemUIDInfo Record, byte Grade, List<VEquipEff> Effects)
    {
        public static Stats Of(VEquipInfo piece, DictEquip row) =>
            new(EItemType.Equip, piece, row.grade, row.equipEffs);

        public static Stats Of(VBroachInfo broach, DictBroach row) =>
            new(
                EItemType.Broach,
                broach,
                row.grade,
                [.. row.effs.Take(CountsOf(row).Fixed).Where(eff => eff.effID != 0)]
            );

        public static Stats Of(VSoulStoneInfo stone, DictSoulStone row) =>
            new(EItemType.SoulStone, stone, row.grade, row.equipEffs);
    }
}
