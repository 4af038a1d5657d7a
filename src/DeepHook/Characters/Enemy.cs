namespace DeepHook.Characters;

/// <summary>The base of the villain and his minions: dodging the player's bombs and fighting the hero's side.</summary>
public class Enemy : Smart
{
}
