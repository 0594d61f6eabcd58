namespace Tarnvale.Client.UI;

/// <summary>The properties that animated widgets write, whatever their object is made of.</summary>
public static class WidgetExtensions
{
    extension(SceneObject obj)
    {
        /// <summary>Its text, or else its first graphic.</summary>
        public Graphic? MainGraphic => obj.GetComponent<Text>() ?? obj.GetComponent<Graphic>();

        /// <summary>The alpha of its canvas group, or else of its graphic; null when it has neither.</summary>
        public float? Opacity
        {
            get => obj.GetComponent<CanvasGroup>()?.Alpha ?? obj.MainGraphic?.Alpha;
            set
            {
                if (obj.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = value ?? 1;
                else
                    obj.MainGraphic?.Alpha = value ?? 1;
            }
        }
    }

    extension(Transform transform)
    {
        /// <summary>A rectangle's anchored position, or any other transform's local one.</summary>
        public Vector3 Placement
        {
            get => transform is UIRect rect ? rect.AnchoredPosition3D : transform.LocalPosition;
            set
            {
                if (transform is UIRect rect)
                    rect.AnchoredPosition3D = value;
                else
                    transform.LocalPosition = value;
            }
        }

        /// <summary>Scales width and height, and leaves the depth at 1.</summary>
        public void SetFlatScale(float scale) => transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
