/*
 * Checks that Any builds and finds scene objects by path, and that a copied UIRect keeps its
 * layout rules.
 */
namespace Tarnvale.Client.Tests;

public sealed class AnyTests
{
    /// <summary>
    /// The stage is static and may still hold objects of an earlier test.
    /// </summary>
    public AnyTests() => Stage.Reset();

    [Fact]
    public void ANewChildSitsAtItsParentAndIsFoundByItsPath()
    {
        var root = Any.NewSceneObject(null, "Root");
        root.Transform.Position = new Vector3(1, 2, 3);
        root.Layer = 5;

        var leaf = Any.NewUISceneObject(Any.NewSceneObject(root.Transform, "Branch").Transform, "Leaf");

        Assert.Equal((5, root.Transform.Position), (leaf.Layer, leaf.Transform.Position));
        Assert.Same(leaf.Transform, Any.Child<UIRect>(root.Transform, "Branch/Leaf"));
        // The path starts at the given parent and is not searched for deeper down, so Leaf without
        // Branch finds nothing.
        Assert.Null(Any.Child(root.Transform, "Leaf", showErrorLog: false));
    }

    [Fact]
    public void ACopiedLayoutKeepsFollowingItsAnchors()
    {
        var parent = UIRect.Create("Parent");
        parent.Size = new Vector2(200, 100);
        var original = UIRect.Create("Original", parent);
        original.Anchor = RectAnchor.FillTop;
        original.Height = 30;
        original.AnchoredPosition = new Vector2(0, -8);

        var copy = UIRect.Create("Copy", parent).InitTransform(original, initPosition: false);
        // Widened only after the copy was made: a copy of the plain size would stay 200 wide,
        // while copied anchors give 300.
        parent.Width = 300;

        Assert.Equal((new Vector2(300, 30), original.LocalPosition), (copy.Size, copy.LocalPosition));
    }
}
