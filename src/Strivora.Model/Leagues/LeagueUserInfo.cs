using Strivora.Model.Accounts;

namespace Strivora.Model.Leagues;

/// <summary>One row of the season's scoreboard; ranks start at 1.</summary>
public class LeagueUserInfo : UserInfoBase;
