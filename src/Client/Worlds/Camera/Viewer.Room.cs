namespace Tarnvale.Client.Worlds;

// The close-up that a page asks for keeps the whole hero, a drawn weapon too, inside the room that the page leaves.
partial class Viewer
{
    /// <summary>The share of the way to the fitting distance that the close-up goes in a frame.</summary>
    const float FitRate = 0.2f;

    /// <summary>The close-up is fitted once it has mostly come in, since its picture moves a great deal before.</summary>
    const float FitFromBlend = 0.9f;

    /// <summary>Screen pixels kept between the hero and the room's sides.</summary>
    const float RoomMargin = 8;

    /// <summary>
    /// Where on the screen, in pixels from the lower left, a page that shows the hero close up wants the whole figure,
    /// such as the room between the inventory's lines of worn slots; null leaves the close-up at its own distance.
    /// </summary>
    public Rect? closeUpRoom;

    /// <summary>
    /// Moves the close-up back while the figure reaches out of the room, as a long weapon drawn over the shoulder
    /// does, and in again, no nearer than its own distance, once it is put away or no room is asked for, as when the
    /// inventory gives way to the workshop.
    /// </summary>
    void FitIntoRoom(CamData view)
    {
        if (view.blend < FitFromBlend)
            return;
        float own = _CalcBeautifulDistance();
        float fitting =
            closeUpRoom is { } room && UnitManager.myUnit?.renderer is { } look && look && look.smr
                ? Math.Max(
                    own,
                    view.distance * OutOfRoom(FigureScreenBox(camera, look), ScreenPlace(view), Inset(room))
                )
                : own;
        view.distance = float.Lerp(view.distance, fitting, FitRate);
    }

    Vector2 ScreenPlace(CamData view) => camera.WorldToScreen(view.lookat).XY;

    static Rect Inset(Rect room) =>
        Rect.FromCorners(room.Min + new Vector2(RoomMargin), room.Max - new Vector2(RoomMargin));

    /// <summary>
    /// How many times its room the figure reaches from the look point's place on the screen, on its farthest side:
    /// below 1 it fits. Things near the look point shrink on the screen as the camera's distance grows.
    /// </summary>
    public static float OutOfRoom(Rect figure, Vector2 centre, Rect room)
    {
        float reach = 0;
        Widen(centre.X - figure.X, centre.X - room.X);
        Widen(figure.XMax - centre.X, room.XMax - centre.X);
        Widen(centre.Y - figure.Y, centre.Y - room.Y);
        Widen(figure.YMax - centre.Y, room.YMax - centre.Y);
        return reach;

        void Widen(float figureSide, float roomSide)
        {
            if (roomSide > 0)
                reach = Math.Max(reach, figureSide / roomSide);
        }
    }

    /// <summary>The rectangle on the screen of a figure's body and of every weapon that it shows; none without a body.</summary>
    public static Rect FigureScreenBox(Camera camera, UnitRendering look)
    {
        if (!look.smr)
            return default;
        var box = ScreenBox(camera, look.smr.Bounds);
        foreach (var weapon in (ReadOnlySpan<Renderer?>)[look.lWeaponRenderer, look.rWeaponRenderer])
            if (weapon && weapon.Enabled && weapon.SceneObject.ActiveInHierarchy)
                box = box.Union(ScreenBox(camera, weapon.Bounds));
        return box;
    }
}
