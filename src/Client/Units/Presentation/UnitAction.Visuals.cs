namespace Tarnvale.Client.Units;

public sealed partial class UnitAction
{
    /// <summary>Shows or ends the visual of a buff. A second one of the same id takes the place of the first.</summary>
    public void OnToggleMagicEffect(bool show, DictMagicEffect row)
    {
        if (!row.hasVisualEff)
            return;
        if (effByMagicEff.Remove(row.id, out int shown))
            Effect.Get(shown)?.NaturelDestroy();
        if (show && AssetMgr.obj.GetEffect(row.visualEff) is { } template)
            effByMagicEff[row.id] = Effect.Spawn(Effect.AUTO_ISSUE_UID, template, animator, null, -1)!.uid;
    }

    public void CreateGuideDir(Vector3 tarPoint, short tarNpc) => CreateGuideDir(tarPoint.XZ, tarNpc);

    /// <summary>Shows the guide arrow towards an NPC, or with -1 the red one towards a place.</summary>
    public void CreateGuideDir(Vector2 tarPoint, short tarNpc)
    {
        bool toPlace = tarNpc == GuideDir.NoNpc;
        if (guideDir && toPlace != (guideDir.tarNpc == GuideDir.NoNpc))
            RemoveGuideDir();
        if (!guideDir)
            guideDir = GuideDir.Attach(animator.CreateEffect(toPlace ? "guidedirred" : "guidedir"));
        if (guideDir)
            (guideDir.tarNpc, guideDir.tarPoint) = (tarNpc, tarPoint);
    }

    public void RemoveGuideDir()
    {
        Destroy(guideDir);
        guideDir = null;
    }
}
