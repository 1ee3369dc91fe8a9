-- Builds the only environment that hot-fix scripts see, and returns the function that runs one in it.
-- Game objects arrive as handles; scripts get proxy tables, so they never hold a value of the host's bridge.
local host = ...

local handles = setmetatable({}, { __mode = 'k' })
local Proxy = { __metatable = false }
local import, export

local function map(convert, ...)
  local values = table.pack(...)
  for index = 1, values.n do
    values[index] = convert(values[index])
  end
  return table.unpack(values, 1, values.n)
end

function import(value)
  if type(value) ~= 'userdata' then
    return value
  end
  local proxy = setmetatable({}, Proxy)
  handles[proxy] = value
  return proxy
end

function export(value)
  if type(value) == 'function' then
    return function(...) return map(export, value(map(import, ...))) end
  end
  return handles[value] or value
end

-- The host answers with a table of results or with the text of what went wrong.
local function ask(operation, ...)
  local answer = host(operation, table.pack(map(export, ...)))
  if type(answer) == 'string' then
    error(answer, 3)
  end
  return map(import, table.unpack(answer, 1, answer.n))
end

function Proxy.__index(self, key)
  if ask('isMethod', self, key) then
    return function(_, ...) return ask('call', self, key, ...) end
  end
  return (ask('get', self, key))
end
function Proxy.__newindex(self, key, value) ask('set', self, key, value) end
function Proxy.__call(self, ...) return ask('call', self, 'Invoke', ...) end
function Proxy.__eq(left, right) return handles[left] and handles[right] and ask('equals', left, right) end

local env = {
  game = setmetatable({}, { __index = function(_, name) return (ask('class', name)) end }),
  hotfix = {},
}

function env.print(...) ask('log', table.concat({ map(tostring, ...) }, '\t')) end

function env.hotfix.replace(class, method, replacement) ask('replace', class, method, replacement) end

function env.hotfix.base(class, method, self, ...) return ask('base', class, method, self, ...) end

function env.hotfix.task(body)
  local thread = coroutine.create(body)
  return function()
    local ok, yielded = coroutine.resume(thread)
    if not ok then
      error(yielded, 0)
    end
    return coroutine.status(thread) ~= 'dead', yielded or false
  end
end

for name in ([[assert error ipairs next pairs pcall select setmetatable tonumber tostring type xpcall
               coroutine math string table utf8]]):gmatch('%S+') do
  env[name] = _G[name]
end

return function(text)
  assert(load(text, '=chunk', 't', env))()
end
