/*
 * Lets tests work the debug menu as a player would, finding live objects by the end of their path
 * and acting on them through the pointer and the keyboard. Submit builds on Click and Press, and
 * OpenPage opens the menu when needed before it picks a tab.
 */
using Pimlo.Debug;

namespace Pimlo.Tests;

/// <summary>Uses the debug menu with the pointer and the keyboard.</summary>
internal static class Tester
{
    public const string Debugger = """{ "debugger": 1 }""";

    extension(TestHost test)
    {
        // The step between press and release gives the game a frame in which the key is down.
        public void Press(KeyboardKey key)
        {
            test.Host.Keyboard.Press(key);
            test.Step();
            test.Host.Keyboard.Release(key);
            test.Step();
        }

        /// <summary>The shown object at a path, which may start anywhere in a tree.</summary>
        public SceneObject Shown(string path) => test.Host.World.TopLevel
            .OrderByDescending(top => top.Name == "DebugRoot")
            .SelectMany(top => top.Tree())
            .First(node => node.IsLive && $"/{node}".EndsWith($"/{path}"));

        public void Click(string path)
        {
            test.Step();
            Assert.True(test.Pointer.CanReach(test.Shown(path)), $"{path} is covered");
            test.Pointer.Click(test.Shown(path));
        }

        public void Submit(string field, string text)
        {
            test.Click(field);
            test.Host.Keyboard.Type(text);
            test.Press(KeyboardKey.Enter);
        }

        public bool Has<T>() where T : class => test.Host.World.FindLive<T>().Any();

        public void OpenPage(DebugPageType page)
        {
            // The same key closes an open menu, so it is pressed only when no menu is there.
            if (!test.Has<DebugMenuController>())
                test.Press(KeyboardKey.D);
            test.Step();
            // The tab's owner must bear the name of the enum value, and Single fails if none or
            // several do.
            test.Pointer.Click(test.Host.World.FindLive<DebugTabPresenterBase>()
                .Single(tab => tab.Owner.Name == $"{page}").Owner);
        }
    }
}
