using System.Numerics;
using Tavrik.Content.Catalog;
using Tavrik.Content.Scenes;
using Tavrik.Engine.Core;
using Tavrik.Engine.Rendering;

namespace Tavrik.Content.Heroes;

/// <summary>A hero figure for the hero page, in the hero's own colours.</summary>
public static class HeroPreviewBuilder
{
    public static GameObject Build(World world, int heroIndex)
    {
        var hero = ContentData.Heroes[heroIndex];
        var body = Rgba.FromHex(hero.Body);
        var trim = Rgba.FromHex(hero.Trim);
        var skin = Rgba.FromHex(hero.Skin);
        var root = world.CreateObject(hero.Name);
        var t = root.Transform;
        Shapes.Add(world, "Torso", t, Primitive.Capsule, new Vector3(0f, 1.25f, 0f), new Vector3(0.62f, 0.8f, 0.4f), body);
        Shapes.Add(world, "Belt", t, Primitive.Cylinder, new Vector3(0f, 0.92f, 0f), new Vector3(0.58f, 0.1f, 0.4f), trim);
        Shapes.Add(world, "Head", t, Primitive.Sphere, new Vector3(0f, 1.92f, 0f), new Vector3(0.36f, 0.4f, 0.36f), skin);
        Shapes.Add(world, "Hair", t, Primitive.Sphere, new Vector3(0f, 2.02f, -0.04f), new Vector3(0.38f, 0.26f, 0.38f), Rgba.FromHex("#1B1B1B"));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Add(world, "Arm", t, Primitive.Capsule, new Vector3(side * 0.42f, 1.25f, 0f), new Vector3(0.18f, 0.7f, 0.18f), skin);
            Shapes.Add(world, "Glove", t, Primitive.Sphere, new Vector3(side * 0.44f, 0.86f, 0f), new Vector3(0.2f, 0.2f, 0.2f), trim);
            Shapes.Add(world, "Leg", t, Primitive.Capsule, new Vector3(side * 0.17f, 0.45f, 0f), new Vector3(0.24f, 0.9f, 0.24f), body);
            Shapes.Add(world, "Boot", t, Primitive.Box, new Vector3(side * 0.17f, 0.06f, 0.05f), new Vector3(0.22f, 0.12f, 0.32f), trim);
        }

        return root;
    }
}
