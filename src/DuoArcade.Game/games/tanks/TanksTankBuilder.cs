using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// Builds one tank on its end column: a kinematic body tagged "Player" (hull box and turret circle), the picture
/// mirrored for player 2, the barrel and the arrow turning about the turret, the muzzle the shells leave from, the
/// driver and hatch, and the speed bar under the tank (never mirrored: its marker runs towards the opponent).
/// </summary>
public static class TanksTankBuilder
{
    public const float ColliderWidth = 1.4f, ColliderHeight = 0.7f, TurretColliderRadius = 0.28f;

    /// <summary>The speed bar's centre below the ground the tank stands on, and towards the opponent (clear of the screen's edge).</summary>
    public const float BarDrop = 0.42f, BarShift = 0.14f;

    public const int HeadOrder = 4, BarrelOrder = 5, HullOrder = 6, CoverOrder = 7, ArrowOrder = 12, BarOrder = 14, MarkerOrder = 15;

    public static TanksPlayerController Build(Runtime rt, TanksArt art, Transform column, bool isPlayerOne)
    {
        int side = TanksArt.Side(isPlayerOne);
        var tank = rt.CreateObject(isPlayerOne ? "Player1Tank" : "Player2Tank", column);
        tank.Tag = "Player";
        tank.Transform.LocalPosition = TanksLandscape.TankPlace;
        var body = tank.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var hullBox = tank.AddComponent<BoxCollider2D>();
        hullBox.Size = new Vector2(ColliderWidth, ColliderHeight);
        hullBox.Offset = new Vector2(0f, ColliderHeight / 2f);
        var turret = tank.AddComponent<CircleCollider2D>();
        turret.Radius = TurretColliderRadius;
        turret.Offset = new Vector2(0f, TanksArt.TurretHeight);

        var look = tank.CreateChild("Body");
        look.Transform.LocalScale = new Vector3(isPlayerOne ? 1f : -1f, 1f, 1f);
        Picture(look, "Hull", art.Hull[side], HullOrder);

        var pivot = look.CreateChild("AimPivot");
        pivot.Transform.LocalPosition = new Vector3(0f, TanksArt.TurretHeight, 0f);
        var barrel = Picture(pivot, "Barrel", art.Barrel[side], BarrelOrder).GameObject;
        var arrow = Picture(pivot, "DirectionArrow", art.Arrow, ArrowOrder).GameObject;
        var muzzle = arrow.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(TanksArt.BarrelLength, 0f, 0f);

        var crew = look.CreateChild("Crew");
        crew.Transform.LocalPosition = new Vector3(-0.02f, TanksArt.TurretHeight + TanksArt.TurretRadius * 0.72f, 0f);
        crew.Transform.LocalScale = new Vector3(TanksArt.CrewScale, TanksArt.CrewScale, 1f);
        var head = Picture(crew, "Head", art.Head[side], HeadOrder).GameObject;
        head.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
        var cover = Picture(crew, "Cover", art.Cover[side], CoverOrder).GameObject;
        cover.Transform.LocalPosition = new Vector3(-TanksArt.CoverWidth / 2f, 0.2f, 0f);

        var bar = Picture(tank, "SpeedBar", art.Bar[side], BarOrder);
        bar.Transform.LocalPosition = new Vector3(isPlayerOne ? BarShift : -BarShift, -BarDrop, 0f);
        var marker = Picture(bar.GameObject, "SpeedBarIndex", art.Marker, MarkerOrder).GameObject;

        var controller = tank.AddComponent<TanksPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.directionArrow = arrow;
        controller.barrel = barrel;
        controller.muzzle = muzzle;
        controller.speedBarIndex = marker;
        controller.speedBarBg = bar;
        controller.head = head;
        controller.cover = cover;
        controller.tankBody = body;
        return controller;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order)
    {
        var sr = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        return sr;
    }
}
