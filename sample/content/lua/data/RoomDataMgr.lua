-- The room of the battle that is being played, or was played last.
local RoomDataMgr = {}

-- room: what the lobby pushes, or { battleType } for a battle without a server.
function RoomDataMgr.Enter(room)
    RoomDataMgr.curRoomId = room.roomId or "0"
    RoomDataMgr.battleType = room.battleType
    RoomDataMgr.camp = room.camp or 0
    RoomDataMgr.players = room.players or {}
    RoomDataMgr.isAi = room.isAi == true
end

-- Whether the computer plays every other camp.
function RoomDataMgr.getIsAi()
    return RoomDataMgr.isAi
end

RoomDataMgr.Enter({})

return RoomDataMgr
