/*
 * Gives units and drones their arrows and keeps these placed and coloured. OnFrame lets
 * LookAtNextUnit and AddDroneArrows make arrows before the two update passes, so a new one is
 * placed in its first frame. Both passes mark keys in the shared removes list, and each must empty
 * it through DropMarked before the other starts, as one marks uids and the other cell keys.
 */
namespace Tarnvale.Client.Worlds;

// The arrows of units and drones.
partial class CubeMiniMap
{
    const string WarningBuffGroup = "SurvivalWarning";
    const int WarningDroneId = 1;

    static readonly Color WarningColor = new(1, 0.25f, 0);
    static readonly Color RivalColor = new(1, 1, 0);

    /// <summary>By unit uid.</summary>
    public readonly Dictionary<int, CubeArrow> unitPoints = [];

    /// <summary>By cell key.</summary>
    public readonly Dictionary<int, CubeArrow> dronePoints = [];

    /// <summary>The activated unit whose turn it is.</summary>
    int check;

    static Color? ColorOfItem(int visualType) =>
        visualType switch
        {
            1 => new Color(1, 0.5f, 0),
            2 => new Color(0, 1, 0.5f),
            3 => new Color(0.75f, 1, 1),
            4 => new Color(1, 1, 0),
            5 => new Color(1, 0.25f, 1),
            _ => null,
        };

    /// <summary>One unit without an arrow is considered in each frame, so that a crowd costs no spike.</summary>
    void LookAtNextUnit()
    {
        var units = UnitManager.GetActivated();
        for (int passed = 0; passed < units.Count; passed++)
        {
            // The position outlives the frame, so the search goes on where it stopped, and starts
            // again at 0 when the list has ended or shrunk.
            check = check < units.Count ? check : 0;
            var unit = units[check++];
            if (unitPoints.ContainsKey(unit.animator.uid))
                continue;
            if (!unit.die && IsInRange(unit.GetPos))
                Dress(unitPoints[unit.animator.uid] = NewArrow(unit.Name), unit, isWarned: false);
            return;
        }
    }

    /// <summary>
    /// The viewer's target is cyan and goes last among its siblings; the others go first. A warning
    /// outranks this, so a warned target takes the warning colour and goes first too.
    /// </summary>
    void Dress(CubeArrow arrow, UnitAction unit, bool isWarned)
    {
        bool leads = !isWarned && unit.animator == viewer.targetUnit;
        arrow.warning = isWarned;
        arrow.SetColor(
            isWarned ? WarningColor
            : leads ? Color.Cyan
            : RivalColor
        );
        if (leads)
            arrow.Transform.MoveToLast();
        else
            arrow.Transform.MoveToFirst();
    }

    void UpdateUnitArrows()
    {
        foreach (var (uid, arrow) in unitPoints)
        {
            if (UnitManager.Find(uid) is not { die: false } unit)
            {
                // The arrow of a dead or missing unit is not placed again. Marking it leaves the
                // dictionary unchanged during the loop.
                removes.Add(uid);
                continue;
            }
            // One that walks out of range still moves with its unit as it fades.
            if (IsOutOfRange(unit.GetPos))
                removes.Add(uid);
            arrow.Place(OnMap(unit.GetPos), unit.Transform.LocalEulerAngles.Y);
            // Colour and order are set anew only when the warning starts or ends.
            if (unit.stat.buffStat.IsUsingGroup(WarningBuffGroup) != arrow.warning)
                Dress(arrow, unit, !arrow.warning);
        }
        DropMarked(unitPoints);
    }

    void AddDroneArrows()
    {
        foreach (var (key, drone) in field.drones)
        {
            if (dronePoints.ContainsKey(key) || !IsInRange(drone.Transform.LocalPosition.XZ))
                continue;
            var arrow = dronePoints[key] = NewArrow($"Drone({key})");
            arrow.icon.Texture = field.dronePoint;
            arrow.warning = drone.dict.id == WarningDroneId;
            arrow.SetColor(arrow.warning ? WarningColor : Color.Green);
        }
    }

    void UpdateDroneArrows()
    {
        foreach (var (key, arrow) in dronePoints)
        {
            if (!field.drones.TryGetValue(key, out var drone))
            {
                removes.Add(key);
                continue;
            }
            if (IsOutOfRange(drone.Transform.LocalPosition.XZ))
                removes.Add(key);
            // ShowItem sets itemLanding, so the icon changes once for each arrow.
            if (drone.legUp && !arrow.itemLanding)
                ShowItem(arrow, drone.dict.dropVisualType);
            // An item's icon stays upright: at a pitch of 90 the map turns by 90 and the arrow by
            // -90.
            float heading = drone.legUp ? viewer.pitch : drone.Transform.LocalEulerAngles.Y;
            arrow.Place(OnMap(drone.Transform.LocalPosition.XZ), heading);
        }
        DropMarked(dronePoints);
    }

    void ShowItem(CubeArrow arrow, int visualType)
    {
        arrow.itemLanding = true;
        // A type outside the list, or one without a picture, falls back to the drone's point. One
        // without a colour of its own leaves the arrow's colour as it was.
        arrow.icon.Texture = field.visuals.ElementAtOrDefault(visualType)?.point ?? field.dronePoint;
        if (ColorOfItem(visualType) is { } color)
            arrow.SetColor(color);
    }
}
