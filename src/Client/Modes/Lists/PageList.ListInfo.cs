namespace Tarnvale.Client.Modes;

partial class PageList
{
    /// <summary>The title and the row template of one kind of list.</summary>
    public sealed class ListInfo
    {
        [Authored]
        public EType eType = EType.eNone;

        /// <summary>Authored inactive; the page shows the one of its kind.</summary>
        [Authored]
        public SceneObject? objTitle;

        [Authored]
        public SceneObject? objElt;
    }
}
