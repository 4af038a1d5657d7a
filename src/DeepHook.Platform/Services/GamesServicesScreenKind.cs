/*
 * Selects which list a games services screen carries and draws.
 */
namespace DeepHook.Platform.Services;

public enum GamesServicesScreenKind
{
    Achievements,
    Leaderboards,
}
