namespace DeepHook.Characters;

/// <summary>The base of the hero's small clones: dodging the player's bombs and fighting the villain's side.</summary>
public class Friend : Smart
{
}
