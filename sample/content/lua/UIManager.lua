-- Hands the game's commands to whoever listens. A listener is a table, and hears a command through its method of that
-- name: function Listener:CmdStartLobby() ... end. The interface's own events ("On...") travel the same way.
local json = require "cjson"
local Lists = require "base.Lists"

local UIManager = {}

-- Replaced, never changed, so that a handler may open and close screens.
local listeners = {}
local listening = {}

function UIManager.Listen(listener)
    listening[listener] = true
    listeners = Lists.With(listeners, listener)
end

function UIManager.Forget(listener)
    listening[listener] = nil
    listeners = Lists.Without(listeners, listener)
end

function UIManager.ForgetAll()
    listeners, listening = {}, {}
end

local dispatch

local function continueUnlessAnswered(list, index, name, arguments, answer, ...)
    if answer ~= nil then
        return answer, ...
    end
    return dispatch(list, index + 1, name, arguments)
end

function dispatch(list, first, name, arguments)
    for index = first, #list do
        local listener = list[index]
        local handler = listening[listener] and listener[name]
        if handler then
            return continueUnlessAnswered(
                list, index, name, arguments, handler(listener, unpack(arguments, 1, arguments.count)))
        end
    end
end

-- Listeners hear in the order in which they joined. A handler that returns something answers the command and ends it.
function UIManager.Command(name, ...)
    return dispatch(listeners, 1, name, { count = select("#", ...), ... })
end

function UIManager.OnNetMsg(route, text)
    UIManager.Command("OnLobbyMessage", route, json.decode(text))
end

return UIManager
