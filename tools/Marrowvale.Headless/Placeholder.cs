/*
 * Holds an empty internal static class with no state or behaviour.
 */
namespace Marrowvale.Headless;

internal static class Placeholder { }
