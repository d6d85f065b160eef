/*
 * Pairs a key with its modifiers for Keyboard.Press to offer the focus first.
 */
namespace Duvarlin.Engine;

public readonly record struct KeyPress(Key Key, bool Shift = false, bool Control = false);
