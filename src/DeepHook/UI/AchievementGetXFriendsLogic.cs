namespace DeepHook.UI;

/// <summary>The base of the friend-counting kinds; on its own it hears nothing and never completes.</summary>
public class AchievementGetXFriendsLogic : AchievementLogic;
