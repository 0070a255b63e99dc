/*
 * Checks how TouchIdMap numbers fingers: a known pair keeps its id, and released id 1000 goes to
 * the next new pair, before 1003.
 */
using DuoArcade.Desktop.Input;

namespace DuoArcade.Desktop.Tests.Input;

public class TouchIdMapTests
{
    [Fact]
    public void RealFingersGetIdsFromAThousandAndFreedIdsAreReused()
    {
        var map = new TouchIdMap();
        Assert.Equal(1000, map.Acquire(1, 7));
        Assert.Equal(1001, map.Acquire(1, 8));
        Assert.Equal(1002, map.Acquire(2, 7));
        Assert.Equal(1000, map.Acquire(1, 7));
        map.Release(1, 7);
        Assert.Equal(1000, map.Acquire(3, 1));
    }
}
