namespace Tarnvale.Client.Worlds;

/// <summary>Shapes made of an overlay's lines.</summary>
public static class LineShapes
{
    const int CircleSteps = 24;
    const float MarkSize = 0.15f;
    const float JointSize = 0.03f;

    extension(ILineCanvas lines)
    {
        /// <summary>The path of the spoke's tip as it turns about the axis.</summary>
        public void Arc(Vector3 centre, Vector3 spoke, Vector3 axis, float degrees, int steps, Color color)
        {
            var turn = Quaternion.AngleAxis(degrees / steps, axis);
            for (int i = 0; i < steps; i++)
                lines.Line(centre + spoke, centre + (spoke = turn * spoke), color);
        }

        public void Circle(Vector3 centre, float radius, Vector3 normal, Color color)
        {
            var spoke = Quaternion.FromTo(Vector3.Up, normal) * Vector3.Forward * radius;
            lines.Arc(centre, spoke, normal, 360, CircleSteps, color);
        }

        /// <summary>A small cross; its colour tells what it stands for.</summary>
        public void Mark(Vector3 point, Color color, float size = MarkSize)
        {
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up, Vector3.Forward])
                lines.Line(point - axis * size, point + axis * size, color);
        }

        /// <summary>The edges of a cube that stands square to the world.</summary>
        public void Cube(Vector3 centre, float size, Color color)
        {
            float half = size / 2;
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up, Vector3.Forward])
            {
                var (across, other) = (new Vector3(axis.Y, axis.Z, axis.X), new Vector3(axis.Z, axis.X, axis.Y));
                foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (-1, 1), (1, -1), (1, 1)])
                {
                    var edgeMiddle = centre + (across * a + other * b) * half;
                    lines.Line(edgeMiddle - axis * half, edgeMiddle + axis * half, color);
                }
            }
        }

        /// <summary>The bones of a model: the tree below each child that has children of its own.</summary>
        public void Skeleton(Transform model)
        {
            foreach (var rootBone in model)
                lines.BonesBelow(rootBone);
        }

        void BonesBelow(Transform parent)
        {
            foreach (var bone in parent)
            {
                lines.Mark(bone.Position, Color.Green, JointSize);
                lines.Line(parent.Position, bone.Position, Color.Green);
                lines.BonesBelow(bone);
            }
        }
    }
}
