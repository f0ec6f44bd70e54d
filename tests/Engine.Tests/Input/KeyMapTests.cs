/*
 * Checks how a key's place on the keyboard and its meaning in the current layout combine into one
 * Key.
 */
using Krvl.Engine.Desktop;
using SDL;

namespace Krvl.Engine.Tests;

public sealed class KeyMapTests
{
    /// <summary>
    /// The place of W gives W even where the layout types Z, while keypad 7 gives Home only when
    /// that is its meaning, and None when it types a digit.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_HOME, SDL_Keycode.SDLK_HOME, Key.Home)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_7, SDL_Keycode.SDLK_HOME, Key.Home)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_1, SDL_Keycode.SDLK_END, Key.End)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_8, SDL_Keycode.SDLK_UP, Key.Up)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_7, SDL_Keycode.SDLK_KP_7, Key.None)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_Z, Key.W)]
    public void A_key_goes_by_its_place_and_the_keypad_without_num_lock_by_what_it_does(
        SDL_Scancode place,
        SDL_Keycode meaning,
        Key key
    ) => Assert.Equal(key, KeyMap.Of(place, meaning));
}
