/*
 * Checks the engine's angle conversions and the parent-child arithmetic of Transform. The angle
 * tests call Angles directly; the pose tests build objects in a HeadlessHost of their own and
 * compare world and local values. AssertNear absorbs float error in the vector comparisons.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(0, 180, 0)]
    [InlineData(359, 0, 0)]
    [InlineData(30, 45, 60)]
    public void EulerAnglesRoundTripInZeroTo360(float x, float y, float z)
    {
        // Different angle triples can describe one rotation, so the test compares quaternions
        // rather than x, y and z. q and -q are the same rotation, hence Abs; 0.9999 allows about
        // 1.6 degrees of difference.
        var e = Angles.ToEuler(Angles.FromEuler(x, y, z));
        var back = Angles.FromEuler(e);
        var q = Angles.FromEuler(x, y, z);
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{e}");
        Assert.InRange(e.Z, 0f, 360f);
    }

    [Fact]
    public void NegativeZAngleReadsBackAbove180()
    {
        var e = Angles.ToEuler(Angles.AboutZ(-90));
        Assert.Equal(270f, e.Z, 3);
    }

    [Fact]
    public void ChildWorldPoseFollowsParentAndStaysWhenReparented()
    {
        using var host = new HeadlessHost();
        var parent = host.Runtime.CreateObject("p");
        parent.Transform.Position = new Vector3(2, 0, 0);
        parent.Transform.LocalRotation = Angles.AboutZ(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The parent's scale, rotation and position apply in that order: (1,0,0) doubles to
        // (2,0,0), turns 90 degrees to (0,2,0), then shifts to (2,2,0).
        AssertNear(new Vector3(2, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(0, 1, 0), Vector3.Normalize(child.Transform.Right));

        child.Transform.SetParent(null);
        AssertNear(new Vector3(2, 2, 0), child.Transform.Position);
        // With no parent left to supply the factor 2, the child's own scale must take it over for
        // its world size to stay.
        Assert.Equal(2f, child.Transform.LocalScale.X, 4);

        parent.Transform.Position = Vector3.Zero;
        AssertNear(new Vector3(2, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void WorldPositionSetterAndInversePointAgree()
    {
        using var host = new HeadlessHost();
        var parent = host.Runtime.CreateObject("p");
        parent.Transform.Position = new Vector3(-3, 1, 0);
        parent.Transform.LocalRotation = Angles.AboutZ(30);
        var child = parent.CreateChild("c");
        child.Transform.Position = new Vector3(4, 4, 0);
        AssertNear(new Vector3(4, 4, 0), child.Transform.Position);
        // The offset (7, 3) from the parent, turned back by 30 degrees, is about (7.56, -0.90);
        // both routes must reach it.
        AssertNear(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(new Vector3(4, 4, 0)));
    }

    [Fact]
    public void ChildOrderCanBeReadAndChanged()
    {
        using var host = new HeadlessHost();
        var p = host.Runtime.CreateObject("p");
        p.CreateChild("a"); p.CreateChild("b"); p.CreateChild("c");
        p.Transform.GetChild(2).SetSiblingIndex(0);
        Assert.Equal("cab", string.Concat(p.Transform.Children.Select(t => t.GameObject.Name)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
