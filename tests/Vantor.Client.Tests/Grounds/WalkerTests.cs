/*
 * Measures that a walking role allocates nothing once its first walk and first wait are over. Each
 * arrival calls a delegate that sends the walker to the next corner, while a second walker is set
 * in his way again and again to make him pause.
 */
using Vantor.Client.Tests.Core;

namespace Vantor.Client.Tests.Grounds;

public class WalkerTests : CoreTest
{
    static readonly Vector3[] Corners = [new(0, 0, 0), new(6, 0, 0), new(6, 0, 6)];

    [Fact]
    public void A_walker_who_strolls_from_point_to_point_and_waits_for_the_one_ahead_allocates_nothing()
    {
        var walker = Walker();
        var ahead = Walker();
        ahead.Node.Attach(BoxVolume.Standing(Vector3.One));
        var aheadVolume = ahead.Node.Get<BoxVolume>()!;
        int legs = 0;
        Action next = null!;
        // The delegate hands itself on as the arrival callback, so one instance serves the whole
        // walk. The index wraps: legs 2, 3 and 4 lead to corners 2, 0 and 1.
        next = () => walker.Move(Corners[++legs % Corners.Length], next);
        walker.Move(Corners[1], next);
        (int legsBefore, long bytes) = (0, 0);
        // The first walks and the first wait are made; after them, nothing.
        for (int meeting = 0; meeting < 5; meeting++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Legs are counted over the same meetings as the bytes, so a walker who stood still
            // could not pass.
            if (meeting == 1)
                legsBefore = legs;
            Play(3);
            // The one ahead stands a step in front of him, and he waits for him to move on.
            ahead.Node.Position = walker.Node.Position + Vector3.Transform(Vector3.UnitZ, walker.Node.Rotation);
            walker.Meet(aheadVolume);
            Assert.True(walker.isPause);
            Play(3);
            bytes += meeting == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, bytes);
        Assert.False(walker.isPause);
        Assert.InRange(legs - legsBefore, 8, 100);
    }

    static TestWalker Walker()
    {
        var walker = Layouts.Create(new TestWalker { speed = 10 });
        Stage.Current.Add(walker.Node);
        return walker;
    }

    sealed class TestWalker : RoleBase
    {
        protected override Node Build() => new();

        public void Meet(Volume other) => handleCollide(other);
    }
}
