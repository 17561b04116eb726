-- The lobby server's routes (docs/servers.md). Answers come to listeners as OnLobbyMessage(route, body).
local json = require "cjson"

local Lobby = {
    LOGIN = 101,
    MATCH = 102,
    CANCEL = 103,
    ROOM = 104,

    OK = 200,
}

-- How the game's commands name the lobby connection; the battle's is 1.
Lobby.CONNECTION = 0

function Lobby.Send(route, body)
    UI.UIGameClient.Instance:LobbyNetSend(route, json.encode(body or {}))
end

return Lobby
