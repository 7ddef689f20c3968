using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrik.Content.Setup;
using Tavrik.Engine.Core;
using Tavrik.Game.Flow;

namespace Tavrik.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on a worker once the first level starts loading. Left to the JIT, a level's first
/// frames each waited tens of milliseconds for the first calls of the fight's code; the loading page's wait covers the
/// compiling instead. The menu does not carry the compiled code until a level is chosen, and headless runs never do this.
/// </summary>
internal sealed class CodeWarmup(World world)
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] GameCode = [typeof(World).Assembly, typeof(LevelManager).Assembly, typeof(GameSetup).Assembly];

    private Task? _compiling;

    public static void Install(World world)
    {
        var warmup = new CodeWarmup(world);
        world.Scenes.BackgroundLoadStarted += _ => warmup._compiling ??= Task.Run(warmup.Compile);
    }

    private void Compile()
    {
        var clock = Stopwatch.StartNew();
        var compiled = 0;
        foreach (var assembly in GameCode)
        {
            foreach (var type in assembly.GetTypes())
            {
                // Open generic code is compiled per use; there is nothing to prepare ahead.
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && (method.Attributes & MethodAttributes.PinvokeImpl) == 0 && Prepare(method))
                    {
                        compiled++;
                    }
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    if (Prepare(constructor))
                    {
                        compiled++;
                    }
                }
            }
        }

        world.Log.Info($"compiled {compiled} methods of the game ahead in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    private static bool Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            return false;
        }
    }
}
