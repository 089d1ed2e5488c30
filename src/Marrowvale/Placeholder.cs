/*
 * Holds only an empty static class, with no state or behaviour.
 */
namespace Marrowvale;

internal static class Placeholder { }
