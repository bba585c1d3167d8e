namespace Brisklane.Services;

/// <summary>One promotion: a game and its video.</summary>
/// <param name="id">Counts the promotions that the client has fetched, from 0.</param>
/// <param name="file_url">The video's address.</param>
/// <param name="game">The game that the video shows.</param>
public sealed record AssetModel(int id, string file_url, GameToPromote? game)
{
    public bool isOk => file_url.Length > 0 && game is { name.Length: > 0, id.Length: > 0 };
}

/// <param name="id">The game's application id in the store.</param>
/// <param name="name">As the player reads it.</param>
public sealed record GameToPromote(string id, string name);
