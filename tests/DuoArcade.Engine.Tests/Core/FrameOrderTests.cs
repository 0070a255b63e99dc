/*
 * Pins down the order of work inside a frame by having FrameProbe, a component, write its
 * callbacks to a journal. Routines, tweens and contact handlers add their own entries to the same
 * list, so comparing the list compares the order. The tests cover a whole frame, the position that
 * Update and LateUpdate each see during a tween, and the delivery of a contact between two fixed
 * steps.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Tests.Physics;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Core;

/// <summary>
/// The order of one frame that games rely on: fixed steps (each: FixedUpdate, physics, that step's contacts),
/// then Update, routines, tweens, LateUpdate, end-of-frame routines.
/// </summary>
public class FrameOrderTests
{
    [Fact]
    public void AFrameRunsFixedStepUpdateRoutinesTweensLateUpdateThenEndOfFrame()
    {
        using var host = new HeadlessHost();
        // A fixed step as long as a frame gives one FixedUpdate in the measured frame, so the
        // expected journal has a single entry for it.
        host.Runtime.Time.FixedDeltaTime = HeadlessHost.FrameSeconds;
        var journal = new List<string>();
        var probe = host.Runtime.CreateObject("probe").AddComponent<FrameProbe>(p => p.Journal = journal);
        host.Step();
        // Drops the entries of the first frame, including those from the probe's start; the
        // assertion compares the second frame alone.
        journal.Clear();

        // The duration is shorter than a frame, so the tween completes, and logs, within the next
        // step.
        host.Runtime.Tweens.MoveX(probe.Transform, 1f, 0.001f).OnComplete(() => journal.Add("tween"));
        probe.StartRoutine(Steps());
        IEnumerator<object?> Steps()
        {
            // StartRoutine runs the body at once up to this wait. Without it "routine" would be
            // logged before the frame begins.
            yield return null;
            journal.Add("routine");
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
        host.Step();

        Assert.Equal(new[] { "FixedUpdate", "Update", "routine", "tween", "LateUpdate", "end of frame" }, journal);
    }

    [Fact]
    public void LateUpdateSeesThisFramesTweenedValuesAndUpdateDoesNot()
    {
        using var host = new HeadlessHost();
        var probe = host.Runtime.CreateObject("probe").AddComponent<FrameProbe>();
        host.Runtime.Tweens.MoveX(probe.Transform, 1f, 1f).SetEase(Ease.Linear);
        for (int frame = 1; frame <= 30; frame++)
        {
            host.Step();
            // Tweens run between the two callbacks, so Update lags by one frame: at frame 30
            // LateUpdate reads 0.5 and Update reads 29/60, about 0.483.
            PhysicsScene.Near(frame / 60f, probe.LateUpdateX, 1e-4f);
            PhysicsScene.Near((frame - 1) / 60f, probe.UpdateX, 1e-4f);
        }
    }

    [Fact]
    public void AContactIsDeliveredInItsOwnFixedStepBeforeTheNextFixedUpdate()
    {
        // Sixteen fixed steps in one frame; the ball meets the wall after about five, so a delivery once per
        // frame (after the last step), before the step's physics or after the next FixedUpdate shows as a
        // different journal. The callback turns the ball aside, which the next FixedUpdate must already see.
        using var scene = new PhysicsScene(fixedStep: 0.005f);
        scene.Wall(new Vector2(0.6f, 0), new Vector2(0.2f, 4), bounciness: 1f);
        var ball = scene.Ball(Vector2.Zero, new Vector2(10, 0), bounciness: 1f);
        var journal = new List<string>();
        ball.GameObject.AddComponent<FrameProbe>(p =>
        {
            p.Journal = journal;
            p.OnContact = () =>
            {
                // The heading is read before the velocity is replaced. "Going back" therefore
                // shows that physics had already reflected the ball when the callback ran.
                journal.Add($"contact, ball {FrameProbe.Heading(ball.Velocity)}");
                ball.Velocity = new Vector2(0, 3);
            };
        });

        scene.Runtime.Tick(0.08f);

        int contact = journal.FindIndex(e => e.StartsWith("contact"));
        // Needs an entry before the contact and at least two after it. A missing contact gives -1
        // and fails here, before the index is used for slicing.
        Assert.InRange(contact, 1, journal.Count - 3);
        Assert.Equal(new[] { "FixedUpdate, ball going on", "contact, ball going back", "FixedUpdate, ball going aside" },
                     journal.Skip(contact - 1).Take(3));
        Assert.Single(journal, e => e.StartsWith("contact"));
        Assert.Equal(new[] { "Update", "LateUpdate" }, journal.Skip(journal.Count - 2));
    }

    /// <summary>
    /// Journals its callbacks and keeps the X position seen by the latest Update and LateUpdate. On
    /// an object with a Rigidbody2D, the FixedUpdate entry also tells the body's heading.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public List<string> Journal = new();
        public Action? OnContact;
        public float UpdateX, LateUpdateX;

        /// <summary>
        /// Looks at the sign of X alone: (10, 0) is going on, a reflected ball is going back, and
        /// (0, 3) is going aside.
        /// </summary>
        public static string Heading(Vector2 v) => v.X > 0 ? "going on" : v.X < 0 ? "going back" : "going aside";

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>();
            Journal.Add(body == null ? "FixedUpdate" : $"FixedUpdate, ball {Heading(body.Velocity)}");
        }

        protected internal override void Update()
        {
            Journal.Add("Update");
            UpdateX = Transform.Position.X;
        }

        protected internal override void LateUpdate()
        {
            Journal.Add("LateUpdate");
            LateUpdateX = Transform.Position.X;
        }

        protected internal override void OnCollisionEnter2D(Collision2D collision) => OnContact?.Invoke();
    }
}
