# The three chase courses at Normal and the services yard, for docs/shots (see screens-hub.zs).
seed 3
set-flag Title.isOniGokko true
set-flag Title.isNormal true
scene TownScene
wait 1
expect-scene TownScene
screenshot docs/shots/town-normal.png
set-flag Title.isNormal false
set-flag Title.isHorrorN true
scene HorrorScene
wait 1
screenshot docs/shots/horror-normal.png
set-flag Title.isHorrorN false
set-flag Title.isCrassRoomN true
scene SchoolCrassRoom
wait 1
screenshot docs/shots/classroom-normal.png
set-flag Title.isOniGokko false
scene ServicesDemo
key w down
wait 1.5
key w up
screenshot docs/shots/services-yard.png
