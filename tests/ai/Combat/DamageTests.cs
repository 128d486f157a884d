/*
 * Checks that damage reaches Health, from a melee zone and from the player's own weapons, and that
 * a kill is counted once in the preferences. The zone is a trigger sphere whose TriggerEnterExit
 * looks for the tag Enemy and whose EnemyAttackHealth deals the blow. A victim must therefore be
 * tagged, and the stage run briefly so that the overlap registers, before DecreaseHealth can hurt
 * it.
 */
using Torvane.Creatures;
using Torvane.Game;
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class DamageTests : AgentTest
{
    private readonly EnemyAttackHealth blade;

    public DamageTests()
    {
        var zone = Stage.Add(new SphereCollider { IsTrigger = true }, At(0, 0, 1)).SceneObject;
        blade = zone.Add(new EnemyAttackHealth { Ref = zone.Add(new TriggerEnterExit { TagToCheck = "Enemy" }) });
    }

    [Fact]
    public void Blows_wear_an_outlaw_down_and_his_death_is_counted_once()
    {
        // Nobody is in the zone yet, and a blow at nothing has to pass without an error.
        blade.DecreaseHealth();
        var outlaw = PlaceAgent("outlaw", At(0, 0));
        var health = outlaw.Require<Health>();
        Stage.Run(0.1f);

        // Select is lazy: the blows fall when ToList runs in the assertion, and a second
        // enumeration would strike again. From 50 the health goes 30, 10, -10; it is not clamped
        // at zero, and the fourth blow leaves the dead man unchanged.
        var course = Enumerable.Range(0, 4).Select(_ =>
        {
            blade.DecreaseHealth(20);
            return (health.currentHealth, health.alive, outlaw.state);
        });

        Assert.Equal(
            [(30, true, State.hit), (10, true, State.hit), (-10, false, State.death), (-10, false, State.death)],
            course.ToList());
        Assert.False(health.colider!.Enabled);
        Assert.Equal(1, Stage.World.Preferences.GetInt("KillPeople"));
    }

    [Theory]
    [InlineData("pistol-0", 10)]
    [InlineData("bow-0", 10)]
    [InlineData("axe-0", 1.4f)]
    public void The_players_weapons_deal_their_damage_to_an_outlaw_until_he_falls(string template, float distance)
    {
        var player = Stage.Place("player", At(20, 0));
        Stage.Place("camera-rig");
        var weapon = Stage.World.Assets.Get<Template>(template).Get<InventoryItem>()!.Item;
        var hands = player.Require<WeaponHandler>();
        Stage.Step(2);
        player.Require<Inventory>().Add(weapon);
        hands.Draw();
        hands.SetAim(true);
        Stage.Run(1);
        var view = player.Require<PlayerControls>().View.Transform;
        var outlaw = PlaceAgent("outlaw", player.Transform.Position + Vector3.Forward * distance);
        // Lines him up with the camera instead of the player's body, since the view may sit to one
        // side.
        outlaw.Transform.Position = outlaw.Transform.Position with { X = view.Position.X };
        player.Require<PlayerControls>().View.Turn(new Vector2(0, view.Rotation.EulerAngles.X - 2));
        var health = outlaw.Require<Health>();
        // Set before he has had a frame. With twice the weapon's damage, one hit leaves exactly
        // one Damage, which the check below relies on, and a second uses it up.
        health.maxHealth = 2 * weapon.Damage;

        hands.SetTrigger(true);
        RunUntil(outlaw, State.hit);
        Assert.Equal(weapon.Damage, health.currentHealth);
        Stage.RunUntil(() =>
        {
            hands.Attack();
            return !health.alive;
        });

        Assert.Equal(1, Stage.World.Preferences.GetInt("KillPeople"));
    }

    [Fact]
    public void Something_with_health_and_no_mind_takes_the_damage_all_the_same()
    {
        var target = PlaceDummy(At(0, 0));
        target.Tag = "Enemy";
        Stage.Run(0.1f);
        // The target has the right tag but no Health yet, so this blow must do nothing. The 20
        // left after the next one, 50 - 30, shows that it was not stored up.
        blade.DecreaseHealth(30);
        var health = target.Add(new Health());
        Stage.Step();

        blade.DecreaseHealth(30);
        Assert.Equal(20, health.currentHealth);
        blade.DecreaseHealth(30);
        Assert.False(health.alive);
    }

    [Fact]
    public void One_object_of_a_list_is_active_at_a_time()
    {
        var list = Stage.Add(new CheckingAI { Ai = [PlaceDummy(At(5, 0)), PlaceDummy(At(6, 0)), PlaceDummy(At(7, 0))] });

        list.OnAI(2);
        // Choosing index 1 has to switch off index 2 again, so the order of the two calls matters.
        list.OnAI(1);

        Assert.Equal([false, true, false], list.Ai.Select(each => each.IsActive));
    }
}
