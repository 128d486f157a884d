using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Playthrough.Tests;

/// <summary>In Dry Fork's street: who is fighting the player shows on the small map, and a blow from behind shows its way.</summary>
public sealed class FoeSightTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Pilot pilot;
    private readonly Transform player;

    public FoeSightTests()
    {
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        stage.GiveWeapons("pistol-0");
        pilot = new Pilot(stage);
        player = MainManager.Instance.Player.Transform;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>The pins on the small map that stand for somebody fighting the player, as offsets from its middle.</summary>
    private List<Vector2> FoePins
    {
        get
        {
            var foe = stage.World.Assets.Get<Sprite>("foe-pin");
            return [.. stage.Find<SmallMap>().Pins.Children
                .Where(pin => pin.IsActive && pin.Children[0].Require<Image>().Sprite == foe)
                .Select(pin => pin.Require<Box>().Offset)];
        }
    }

    [Fact]
    public void An_outlaw_is_on_the_map_from_finding_the_player_until_his_death_even_at_arms_length()
    {
        var gunman = stage.Place("gunman", Street(ahead: 40), heading: 180).Require<VornixAI>();
        stage.Run(2);
        Assert.Empty(FoePins);

        pilot.Until(() => (gunman.Transform.Position - player.Position).Flat.Length() < 16, 20, () =>
        {
            pilot.LookAt(gunman.Transform.Position + Vector3.Up);
            pilot.Keep(Key.W, true);
        }, "walking up to the gunman");
        stage.RunUntil(() => FoePins.Count == 1, within: 5, "the gunman's pin");

        // However near he comes, his pin stays clear of the player's own arrow in the middle, on his side of it.
        var pin = FoePins[0];
        Assert.True(pin.Length() >= 18, $"{pin}");
        var toGunman = (gunman.Transform.Position - player.Position).Flat;
        var view = stage.Find<SmallMap>().View.Yaw;
        var seen = Quaternion.Euler(0, -view, 0) * toGunman;
        Assert.True(Vector2.Dot(Vector2.Normalize(pin), Vector2.Normalize(new Vector2(seen.X, -seen.Z))) > 0.9f, $"{pin}");

        pilot.Fight(() => gunman.Require<Health>().alive ? [gunman.SceneObject] : [], within: 60);
        stage.Step(2);
        Assert.Empty(FoePins);
    }

    [Fact]
    public void A_boar_is_on_the_map_while_it_charges_and_leaves_it_when_the_rider_outruns_it()
    {
        pilot.Mount();
        var boar = stage.Place("boar", Street(ahead: 15)).Find("Animal")!;
        stage.RunUntil(() => FoePins.Count == 1, within: 8, "the boar's pin");

        pilot.GoTo(Street(ahead: -140), near: 6, within: 40);
        stage.RunUntil(() => FoePins.Count == 0, within: 10, "the boar giving up");
        Assert.False(boar.Require<Creature>().IsDead);
    }

    [Fact]
    public void A_shot_from_behind_shows_its_way_at_the_edge_and_still_points_at_the_gunman_once_he_is_in_view()
    {
        var marks = stage.Find<HitDirection>();
        var gunman = stage.Place("gunman", Street(ahead: -14)).Require<VornixAI>();
        var hits = 0;
        player.SceneObject.Require<Creature>().Hurt.Add(blow => hits += blow.Source == gunman.SceneObject ? 1 : 0);
        stage.Step(2);
        gunman.SetEnemy(player.SceneObject);

        stage.RunUntil(() => hits > 0, within: 15, "a shot from behind");
        stage.Step();
        Assert.True(marks.IsShowing);
        Assert.InRange(MathF.Abs(marks.Angle), 140, 180);

        // In view, it stays on the rim on his side of the crosshair, until it fades.
        var camera = stage.World.Rendering.MainCamera!;
        var layout = stage.World.Interface.LayoutSize;
        var aside = gunman.Transform.Position + Vector3.Up + gunman.Transform.Right * 3;
        stage.RunUntil(() =>
        {
            pilot.LookAt(aside);
            return !ScreenBand.Place(camera, gunman.Transform.Position + Vector3.Up * 1.2f, layout)!.Value.IsOnRim;
        }, within: 1, "turning to face him");
        var seen = ScreenBand.Place(camera, gunman.Transform.Position + Vector3.Up * 1.2f, layout)!.Value.Offset;
        Assert.True(marks.IsShowing);
        Assert.InRange(MathF.Abs(marks.Angle - MathF.Atan2(seen.X, -seen.Y) * Maths.ToDegrees), 0, 5);
        player.SceneObject.Require<Creature>().IsInvulnerable = true;
        stage.RunUntil(() => !marks.IsShowing, within: 1.6f, "the mark to fade");
    }

    /// <summary>A place on the street, metres ahead of where the player first stands.</summary>
    private Vector3 Street(float ahead) =>
        stage.World.Navigation.Sample(new Vector3(500, player.Position.Y, player.Position.Z + ahead), 6, out var ground)
            ? ground
            : default;
}
