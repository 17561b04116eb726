-- The lobby's clock; this machine's until the login has been answered.
local ServerTime = {}

local offsetSeconds = 0

function ServerTime.Set(unixSeconds)
    offsetSeconds = unixSeconds - os.time()
end

-- Unix seconds, as text.
function ServerTime.curTime()
    return string.format("%d", os.time() + offsetSeconds)
end

return ServerTime
