/*
 * Checks the moving band of lanes in the traffic scene: its layout, the rules for roads and
 * sidewalks, the reuse of lanes and the trips of vehicles. The tests read the band through
 * PlacedPaths, where each lane lists the vehicles now on it in Driving. Vehicles set off only once
 * play is on, so tests that need traffic call StartPlay and then step until one is driving.
 */
using DuoArcade.Game.Games.TrafficRun;

namespace DuoArcade.Game.Tests.Games.TrafficRun;

public class TrafficRunBandTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void TheBandStartsInSlotZeroWithLanesSideBySideReachingWellPastTheView(int width, int height)
    {
        using var match = new TrafficRunMatch(width: width, height: height);
        var band = match.Band;
        // The count is 1.75 times the lanes that fit in the view, cut to a whole number. A view 18
        // units wide would hold 12 lanes of 1.5 and so give 21.
        Assert.Equal((int)(match.Geometry.screenWidth / 1.5f * 1.75f), band.pathCountForScreenWidth);
        var xs = band.PlacedPaths.Select(p => p.Transform.Position.X).OrderBy(x => x).ToList();
        for (int i = 0; i < xs.Count; i++) Assert.Equal(1.5f * i, xs[i], 3);
        Assert.True(xs[^1] > match.Geometry.screenRightPoint + 3f);
        var runner = match.Runner(true).Transform.Position.X;
        Assert.InRange(runner, match.Geometry.screenLeftPoint + 2.5f, match.Geometry.screenLeftPoint + 4f);
        // Lane zero is centred on x = 0 and reaches half a lane, 0.75, to each side, so the runner
        // starts to the left of the whole band.
        Assert.True(runner < -0.75f);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AfterFourRoadSlotsInARowTheNextLaneIsASidewalk(int consecutiveRoads)
    {
        using var match = new TrafficRunMatch();
        for (int seed = 0; seed < 6; seed++)
        {
            // The counter is set again on each round because spawning a sidewalk clears it to
            // zero.
            match.Band.currentConsecutiveRoads = consecutiveRoads;
            match.Band.SpawnNewPath();
            Assert.False(match.Band.lastSpawnedPath!.isRoad);
            Assert.Equal(0, match.Band.currentConsecutiveRoads);
        }
    }

    [Fact]
    public void RoadsComeOneOrThreeAtATimeAndNeverMoreThanSixInARow()
    {
        using var match = new TrafficRunMatch();
        // Lanes are sorted by x because a run of roads means neighbours on screen, whatever order
        // the list has.
        var lanes = match.Band.PlacedPaths.OrderBy(p => p.Transform.Position.X).ToList();
        int run = 0, longest = 0;
        foreach (var lane in lanes)
        {
            // A sidewalk resets the run, so three roads, a sidewalk and one road give a longest
            // run of 3. Six is the limit because a run of three may still be followed by three
            // more.
            run = lane.isRoad ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.InRange(longest, 1, 6);
        Assert.Contains(lanes, l => !l.isRoad);
    }

    /// <summary>
    /// The rules place one or three lanes for each lane that leaves, which would make the band grow for ever: it
    /// keeps its length, and its lanes and vehicles are reused.
    /// </summary>
    [Fact]
    public void ALongRunKeepsTheBandsLengthAndReusesItsLanesAndVehicles()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        foreach (bool side in new[] { true, false })
        {
            // Both runners are switched off together with their colliders, so that neither traffic
            // nor the passing view can end the match during the long run.
            match.Runner(side).Enabled = false;
            match.Runner(side).playerCollider!.Enabled = false;
        }
        var band = match.Band;
        int slots = band.bandSlots;
        int madeAfterWarmUp = 0, vehiclesAfterWarmUp = 0;
        for (int frame = 0; frame < 60 * 300; frame++)
        {
            var cam = match.Manager.mainCam!.Transform;
            // Over 18,000 frames these steps of 0.05 add 900 units, the length of 600 lanes.
            cam.Position = cam.Position with { X = cam.Position.X + 0.05f };
            match.Host.Step();
            // Widths are summed because one placed path may fill several slots. When a single slot
            // leaves and three come in, the band is two over its length, which is the upper limit
            // checked here.
            int placed = band.PlacedPaths.Sum(p => p.width);
            Assert.True(placed >= slots && placed <= slots + 2, $"frame {frame}: {placed} slots of {slots}");
            // After one minute the counts are noted, so that the later checks measure only what is
            // made once the band has filled up.
            if (frame == 60 * 60)
            {
                madeAfterWarmUp = band.LanesMade;
                vehiclesAfterWarmUp = band.VehiclesMade;
            }
        }
        Assert.False(match.Manager.isGameEnd);
        Assert.True(match.ViewX > 900f);
        // The remaining four minutes move the view by at least 720 units, or 480 lanes, so a limit
        // of 12 new ones can only be met by reuse.
        Assert.True(band.LanesMade <= madeAfterWarmUp + 12, $"lanes {madeAfterWarmUp} then {band.LanesMade}");
        // A lane carries at most three vehicles at a time, and a parked vehicle serves any lane.
        Assert.InRange(band.VehiclesMade, vehiclesAfterWarmUp, 3 * (slots + 2));
        Assert.True(match.VehiclesDriving > 0);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }

    [Fact]
    public void NoVehicleSetsOffDuringTheCountdownOrWhilePaused()
    {
        using var match = new TrafficRunMatch();
        match.Host.StepSeconds(2.5f);
        Assert.Equal(0, match.VehiclesDriving);
        match.StartPlay();
        Assert.True(match.Host.StepUntil(() => match.VehiclesDriving > 0, 60));
        match.Screen.PauseButtonPressed();
        // ToList stores the values at the moment of the pause. A query left unevaluated would be
        // read after the wait and compare the band with itself.
        var before = match.Band.PlacedPaths.Select(p => p.Driving.Count).ToList();
        var ys = match.Band.PlacedPaths.SelectMany(p => p.Driving).Select(v => v.Transform.Position.Y).ToList();
        match.Host.StepSeconds(5f);
        Assert.Equal(before, match.Band.PlacedPaths.Select(p => p.Driving.Count).ToList());
        Assert.Equal(ys, match.Band.PlacedPaths.SelectMany(p => p.Driving).Select(v => v.Transform.Position.Y).ToList());
    }

    [Fact]
    public void AVehicleCrossesItsLaneInItsTripTimeAndIsGoneAtTheOtherEnd()
    {
        using var match = new TrafficRunMatch();
        match.StartPlay();
        Assert.True(match.Host.StepUntil(() => match.VehiclesDriving > 0, 60));
        var lane = match.Band.PlacedPaths.First(p => p.Driving.Count > 0);
        var vehicle = lane.Driving[0];
        float from = vehicle.Transform.Position.Y;
        // Reversed lanes send their vehicles from the positive end and the others from the
        // negative end. A precision of 0 compares whole units, which leaves room for the distance
        // already driven.
        Assert.Equal(lane.isReversed ? TrafficRunScene.LaneEndY : -TrafficRunScene.LaneEndY, from, 0);
        Assert.Equal("Knife", vehicle.GameObject.Tag);
        // carSpeed acts as the trip time in seconds, not as a speed: with a value of 4, the
        // vehicle is near y = 0 after 2 seconds and gone after 4.1.
        match.Host.StepSeconds(vehicle.carSpeed / 2f);
        Assert.Equal(0f, vehicle.Transform.Position.Y, 0);
        match.Host.StepSeconds(vehicle.carSpeed / 2f + 0.1f);
        Assert.DoesNotContain(vehicle, lane.Driving);
        // The vehicle is made inactive and not just dropped from the list, since parked vehicles
        // are used again.
        Assert.False(vehicle.GameObject.ActiveSelf);
    }
}
