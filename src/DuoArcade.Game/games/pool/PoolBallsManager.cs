using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The rack and the rules of one shot: which ball the cue ball met first, what dropped, the fouls, the eight
/// ball's verdict, the group glow, and the wait for every ball to stop before the turn changes.
/// </summary>
public sealed class PoolBallsManager : Component
{
    public GameObject? poolBallsParent;
    public PoolBall? playerBall;
    public PoolBall? eightBall;
    public List<PoolBall> balls = new();
    public List<PoolBall> linedBalls = new();
    public List<PoolBall> cleanBalls = new();
    public List<int> linedBallNumbers = new();
    public List<int> cleanBallNumbers = new();
    public int selectedNumber;
    public bool isBallsStopped;
    public bool isLinedBallEnteredHole;
    public bool isCleanBallEnteredHole;
    public GameObject? startingLine;
    public GameObject? tableTopPoint;
    public GameObject? tableBottomPoint;
    public GameObject? tableLeftPoint;
    public GameObject? tableRightPoint;
    public bool isFirstBallTouched;
    public bool isFault;
    public string faultInfo = "";
    public string faultSolution = "";
    public Routine? ballWaitingCoroutine;

    /// <summary>A ball slower than this counts as stopped.</summary>
    public float stoppedSpeed = 0.05f;

    /// <summary>Game seconds between two looks at the balls.</summary>
    public float stopCheckSeconds = 0.5f;

    /// <summary>
    /// Longest wait, in game seconds, for the balls to stop: then every ball is stopped where it is, so a ball
    /// that never settles cannot hold the match.
    /// </summary>
    public float maxShotSeconds = 15f;

    private PoolGameManager? Manager => PoolGameManager.Instance;

    private PoolPlayerController? Player => Manager?.player;

    private bool IsPlayerOneTurn => Manager?.isPlayerOneTurn ?? true;

    private PlayerSide FirstPlayerSide => Player?.firstPlayerSide ?? PlayerSide.None;

    public bool IsTableOpen => FirstPlayerSide == PlayerSide.None;

    /// <summary>Fills the lists from the rack (every child of the parent, then the cue ball) and the two number lists.</summary>
    public void InitSelectedNumbers()
    {
        balls = new List<PoolBall>();
        linedBalls = new List<PoolBall>();
        cleanBalls = new List<PoolBall>();
        if (poolBallsParent != null)
            foreach (var child in poolBallsParent.Transform.Children)
                if (child.GameObject.GetComponent<PoolBall>() is { } ball) balls.Add(ball);
        if (playerBall != null) balls.Add(playerBall);
        // The numbers players expect: solids 1 to 7, stripes 9 to 15, the eight on its own.
        cleanBallNumbers = Enumerable.Range(1, 7).ToList();
        linedBallNumbers = Enumerable.Range(9, 7).ToList();
        foreach (var ball in balls)
        {
            if (ball.isPlayerBall || ball.isEightBall) continue;
            (ball.isLinedBall ? linedBalls : cleanBalls).Add(ball);
        }
    }

    /// <summary>Draws a random number of the group that is not handed out yet; 0 when the group has none left.</summary>
    public int SelectNumber(bool forLinedBalls)
    {
        var numbers = forLinedBalls ? linedBallNumbers : cleanBallNumbers;
        if (numbers.Count == 0)
        {
            Runtime.Log.Warn("Pool: a rack holds more balls of a group than it has numbers");
            return 0;
        }
        int index = Runtime.Random.Range(0, numbers.Count);
        selectedNumber = numbers[index];
        numbers.RemoveAt(index);
        return selectedNumber;
    }

    public void NewTurn()
    {
        isFirstBallTouched = false;
        isLinedBallEnteredHole = false;
        isCleanBallEnteredHole = false;
    }

    /// <summary>The balls of the shooter's group still on the table (on an open table: lined for player 1, clean for player 2).</summary>
    public List<PoolBall> ShooterGroup() => GroupOf(IsPlayerOneTurn);

    /// <summary>The group list of a player.</summary>
    public List<PoolBall> GroupOf(bool isPlayerOne) =>
        (isPlayerOne ? FirstPlayerSide == PlayerSide.Clean : FirstPlayerSide != PlayerSide.Clean) ? cleanBalls : linedBalls;

    /// <summary>Judges the first ball the cue ball meets in a shot; later contacts of the same shot are ignored.</summary>
    public void CheckFaultOnFirstBallTouch(object contactedBall)
    {
        if (isFirstBallTouched || contactedBall is not PoolBall ball || ball.isPlayerBall) return;
        isFirstBallTouched = true;
        var side = FirstPlayerSide;
        bool playerOne = IsPlayerOneTurn;
        if (ball.isEightBall)
        {
            if (ShooterGroup().Count == 0) return;
            Log("Fault: Eight Ball Touched First");
            Fault("8BallFaultInfo", "8BallFaultSolution");
            return;
        }
        if (side == PlayerSide.None) return;
        // Player 1 plays the clean balls when the side is Clean; player 2 plays them when it is Lined.
        bool shooterPlaysClean = playerOne ? side == PlayerSide.Clean : side == PlayerSide.Lined;
        if (ball.isLinedBall != shooterPlaysClean) return;
        string who = playerOne ? "First" : "Second";
        Log(ball.isLinedBall
            ? $"Fault: {who} player is on clean ball side. But touched lined ball first"
            : $"Fault: {who} player is on lined ball side. But touched clean ball first");
        Fault("OpponentBallHitFault", "OpponentBallHitSolution");
    }

    public void Fault(string info, string solution)
    {
        isFault = true;
        faultInfo = info;
        faultSolution = solution;
    }

    /// <summary>A ball dropped (into a pocket, or off the table).</summary>
    public void BallInTheHole(PoolBall currentBall)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        if (currentBall.isPlayerBall)
        {
            Log("Player Ball enterd. Faul");
            Fault("WhiteBallFaultInfo", "WhiteBallFaultSolution");
            return;
        }
        if (currentBall.isEightBall)
        {
            Log("8Ball enterd. Game Over");
            CheckEightBallEnteredConditions();
            return;
        }
        if (currentBall.isLinedBall)
        {
            isLinedBallEnteredHole = true;
            linedBalls.Remove(currentBall);
        }
        else
        {
            cleanBalls.Remove(currentBall);
            isCleanBallEnteredHole = true;
        }
        var player = manager.player;
        if (player == null || player.firstPlayerSide != PlayerSide.None) return;
        bool takesLined = currentBall.isLinedBall == IsPlayerOneTurn;
        player.firstPlayerSide = takesLined ? PlayerSide.Lined : PlayerSide.Clean;
    }

    /// <summary>The eight dropped: the shooter wins with the group cleared, and loses with any of it left (on an open table too).</summary>
    public void CheckEightBallEnteredConditions() => GameCompleted(ShooterGroup().Count > 0);

    public void GameCompleted(bool byFault)
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd) return;
        StopRoutine(ballWaitingCoroutine);
        ballWaitingCoroutine = null;
        foreach (var ball in balls) ball.DeactivateBall();
        DeactivateBallGlow();
        bool shooter = IsPlayerOneTurn;
        manager.GameEnd(byFault ? !shooter : shooter, false);
    }

    /// <summary>The current player's balls that are still on the table pulse; the eight never does.</summary>
    public void ActivateBallsGlow()
    {
        foreach (var ball in ShooterGroup())
            if (!ball.inTheHole) ball.Glow();
    }

    public void DeactivateBallGlow()
    {
        foreach (var ball in linedBalls) if (!ball.inTheHole) ball.DeactivateGlow();
        foreach (var ball in cleanBalls) if (!ball.inTheHole) ball.DeactivateGlow();
    }

    /// <summary>(Re)starts the wait for every ball to stop.</summary>
    public void WaitBallsToStop(bool isStart)
    {
        StopRoutine(ballWaitingCoroutine);
        ballWaitingCoroutine = isStart ? StartRoutine(WaitTillBallStops()) : null;
    }

    /// <summary>
    /// Looks at the balls every half second of game time; the shot ends half a second after a look that finds
    /// every ball stopped, or when the longest wait has passed, with every ball then stopped where it is.
    /// </summary>
    public IEnumerator<object?> WaitTillBallStops()
    {
        float waited = 0f;
        isBallsStopped = false;
        yield return Wait.Seconds(stopCheckSeconds);
        waited += stopCheckSeconds;
        while (!isBallsStopped)
        {
            if (waited >= maxShotSeconds)
            {
                Runtime.Log.Warn($"Pool: the balls still rolled after {maxShotSeconds} s; they are stopped where they are");
                break;
            }
            isBallsStopped = true;
            foreach (var ball in balls)
            {
                if (ball.Speed > stoppedSpeed)
                {
                    isBallsStopped = false;
                    break;
                }
            }
            yield return Wait.Seconds(stopCheckSeconds);
            waited += stopCheckSeconds;
        }
        foreach (var ball in balls)
        {
            if (ball.ballRb == null) continue;
            ball.ballRb.Velocity = Vector2.Zero;
            ball.ballRb.AngularVelocity = 0f;
        }
        ballWaitingCoroutine = null;
        Manager?.BallStoppedMoveToNextTurn();
    }

    private void Log(string line) => Runtime.Log.Info(line);
}
