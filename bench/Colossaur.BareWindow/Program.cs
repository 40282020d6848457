/*
 * Opens one bare window, runs it until it exits, then disposes it.
 */
using Colossaur.BareWindow;

using var window = new BareWindow();
window.Run();
