using System.Numerics;
using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Animation;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Items;

namespace Tavrik.Content.Items;

/// <summary>
/// The authored items as templates: health and weapon pickups (which may also be dropped), a weapon's look in the fist
/// and when broken, the thrown projectile, and a theme's breakable props with their pieces.
/// </summary>
public sealed class ItemLibrary
{
    /// <summary>How long broken remains lie before they blink away.</summary>
    public const float RemainsPause = 1.3f;

    private const float ItemRadius = 0.12f;

    /// <summary>A weapon on the ground is drawn larger than in the fist, so it is seen from the camera's distance.</summary>
    private const float GroundLookScale = 1.4f;
    public const float BreakableWidth = 0.8f;
    private const float BreakableHeight = 0.9f;

    private static readonly NamedColors Written = new();

    private readonly ItemDefinitions _items;
    private readonly Dictionary<string, Prefab> _drops = new(StringComparer.Ordinal);

    public ItemLibrary(ItemDefinitions items)
    {
        _items = items;
        foreach (var (name, row) in items.HealthPickups)
        {
            _drops[name] = new Prefab(name, world => HealthPickup(world, name, row));
        }

        foreach (var (name, row) in items.Weapons)
        {
            var weapon = WeaponTemplates(name, row);
            _drops[name] = new Prefab(name, world => WeaponPickup(world, name, row, weapon));
        }
    }

    public static ItemLibrary Default { get; } = new(ItemCatalog.Default);

    public ItemDefinitions Definitions => _items;

    /// <summary>The thrown weapon's projectile, by the name the throw clip asks the resources for.</summary>
    public Prefab? ThrownProjectile { get; private set; }

    /// <summary>A pickup that may lie in a level or drop from a prop or a demon; null for an unknown name.</summary>
    public Prefab? Drop(string name) => _drops.GetValueOrDefault(name);

    public void Register(ResourceRegistry resources)
    {
        if (ThrownProjectile is not null)
        {
            resources.Register(ThrownProjectile);
        }
    }

    /// <summary>A breakable prop in the theme's colours that may drop an item at the given chance (percent).</summary>
    public GameObject? Breakable(World world, string kind, NamedColors palette, string? drop, float chance)
    {
        if (!_items.Breakables.TryGetValue(kind, out var row))
        {
            return null;
        }

        var root = world.CreateObject(kind);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(BreakableWidth, BreakableHeight, BreakableWidth);
        box.Center = new Vector3(0f, BreakableHeight * 0.5f, 0f);
        PartBuilder.Add(root.Transform, row.Parts, palette);
        var breakable = root.AddComponent<BreakableObject>();
        breakable.hitSFX = row.HitSound;
        breakable.destroyOnHit = true;
        breakable.orientToImpactDir = true;
        breakable.destroyedGO = new Prefab(kind + " pieces", w => Remains(w, kind + " pieces", row.Pieces, palette));
        if (drop is not null && Drop(drop) is { } item)
        {
            breakable.spawnItem = item;
            breakable.spawnChance = chance;
        }

        return root;
    }

    private static GameObject HealthPickup(World world, string name, HealthPickupRow row)
    {
        var root = Item(world, name);
        PartBuilder.Add(root.Transform, row.Parts, Written);
        var pickup = root.AddComponent<HealthPickup>();
        pickup.RestoreHP = row.RestoreHP;
        pickup.pickUpRange = row.Range;
        pickup.pickupSFX = row.Sound;
        return root;
    }

    private static GameObject WeaponPickup(World world, string name, WeaponRow row, Weapon weapon)
    {
        var root = Item(world, name);

        // Lying on its side, grip along the stage.
        var look = world.CreateObject(name + " look", root.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        look.Transform.LocalRotation = QuaternionMath.Euler(0f, 90f, 90f);
        look.Transform.LocalScale = new Vector3(GroundLookScale);
        PartBuilder.Add(look.Transform, row.Hand, Written);
        var pickup = root.AddComponent<WeaponPickup>();
        pickup.weapon = weapon with { damageObject = row.Attack.ToDamageObject(root) with { inflictor = null } };
        pickup.pickUpRange = row.Range;
        pickup.SFX = row.PickupSound;
        return root;
    }

    /// <summary>A pickup's body: it can be tossed up and lands on the ground, and units walk through it.</summary>
    private static GameObject Item(World world, string name)
    {
        var root = world.CreateObject(name);
        root.AddComponent<Rigidbody>();
        var ball = root.AddComponent<SphereCollider>();
        ball.Radius = ItemRadius;
        ball.Center = new Vector3(0f, ItemRadius, 0f);
        ball.IsTrigger = true;
        root.AddComponent<RestOnGround>();
        return root;
    }

    private Weapon WeaponTemplates(string name, WeaponRow row)
    {
        var throws = row.Attack.Trigger == HeroAttackTriggers.WeaponThrow;
        if (throws && row.Projectile is { } flight)
        {
            ThrownProjectile ??= new Prefab(GroundClips.ThrownProjectileName, world => Projectile(world, flight));
        }

        return new Weapon
        {
            weaponName = name,
            timesToUse = row.TimesToUse,
            degenerateType = row.DegenerateType,
            useSound = row.UseSound,
            breakSound = row.BreakSound,
            playerHandTemplate = new Prefab(name + " in hand", world => InHand(world, name, row, throws)),
            WeaponEndState = new Prefab("Broken " + name, world => Remains(world, "Broken " + name, row.Remains, Written)),
        };
    }

    private static GameObject InHand(World world, string name, WeaponRow row, bool throws)
    {
        var root = world.CreateObject(name + " in hand");
        PartBuilder.Add(root.Transform, row.Hand, Written);
        if (throws)
        {
            world.CreateObject("ProjectileSpawnPos", root.Transform).AddComponent<ProjectileSpawnPos>();
        }

        return root;
    }

    private static GameObject Projectile(World world, ProjectileRow row)
    {
        var root = world.CreateObject(GroundClips.ThrownProjectileName);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var ball = root.AddComponent<SphereCollider>();
        ball.Radius = row.Radius;
        ball.IsTrigger = true;
        PartBuilder.Add(root.Transform, row.Parts, Written);
        var flight = root.AddComponent<Projectile>();
        flight.speed = row.Speed;
        flight.destroyOnHit = true;
        root.AddComponent<TimeToLive>().LifeTime = row.LifeTime;
        return root;
    }

    /// <summary>Pieces that drop to the ground (a broken weapon breaks in the hand), lie a moment, blink and go.</summary>
    private static GameObject Remains(World world, string name, IReadOnlyList<ShapePart> parts, NamedColors colors)
    {
        var root = Item(world, name);
        var pieces = world.CreateObject("Pieces", root.Transform);
        PartBuilder.Add(pieces.Transform, parts, colors);
        var flicker = root.AddComponent<FlickerEffect>();
        flicker.pauzeBeforeStart = RemainsPause;
        flicker.GFX = [pieces];
        flicker.DestroyOnFinish = true;
        return root;
    }
}
